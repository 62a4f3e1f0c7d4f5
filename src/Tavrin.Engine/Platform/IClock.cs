namespace Tavrin.Engine;

/// <summary>Local date and time; tests replace it with a fixed clock.</summary>
public interface IClock
{
    DateTime Now { get; }
}
