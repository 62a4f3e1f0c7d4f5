namespace Tavrin.Engine;

/// <summary>Which typeface a text uses; the desktop resolves each to a system font with fallback.</summary>
public enum FontRole
{
    Default,
    English,
    Thai,
}
