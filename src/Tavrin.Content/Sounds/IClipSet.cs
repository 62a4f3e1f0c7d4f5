namespace Tavrin.Content;

/// <summary>A family of synthesised clips; every implementation here is made at start-up.</summary>
public interface IClipSet
{
    void Make(ClipLibrary clips);
}
