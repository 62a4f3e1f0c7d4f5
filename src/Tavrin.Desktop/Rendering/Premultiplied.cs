using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tavrin.Desktop;

/// <summary>Engine colours (straight alpha) as premultiplied vertex colours.</summary>
internal static class Premultiplied
{
    public static XnaColor From(Engine.Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>For additive light: colour times strength, alpha left out.</summary>
    public static XnaColor Light(Engine.Color c, float strength)
    {
        float k = Math.Clamp(c.a * strength, 0f, 4f);
        return new XnaColor(Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f), 0f);
    }
}
