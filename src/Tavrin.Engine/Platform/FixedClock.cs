namespace Tavrin.Engine;

/// <summary>A clock that stands still until moved.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
