namespace Tavrin.Game;

/// <summary>The pass map's two background colours by stage value, 6 to 17 (the stage just finished).</summary>
public static class PassMapColors
{
    private static readonly string[] Backgrounds =
        ["#7c006f", "#1b563b", "#7951f7", "#9172f1", "#72a1f1", "#f97747", "#ff8d53", "#5c0032", "#6f58ff", "#92cbe5", "#ff6a4f", "#86005f"];

    private static readonly string[] Gradients =
        ["#6b3baf", "#cc420f", "#7cd2dd", "#f9e255", "#ff58c6", "#facd5a", "#02efb5", "#c1bac2", "#e6c2a9", "#f4b059", "#f4b059", "#f06641"];

    /// <summary>The background picture's colour, or null outside 6 to 17.</summary>
    public static string? Background(int stage) => InRange(stage) ? Backgrounds[stage - Stages.First] : null;

    /// <summary>The gradient picture's colour, or null outside 6 to 17.</summary>
    public static string? Gradient(int stage) => InRange(stage) ? Gradients[stage - Stages.First] : null;

    /// <summary>Colours <paramref name="sprite"/> with <paramref name="html"/>; nothing for null or a bad code.</summary>
    public static void Apply(SpriteRenderer? sprite, string? html)
    {
        if (sprite != null && html != null && HtmlColor.TryParse(html, out Color colour))
        {
            sprite.color = colour;
        }
    }

    private static bool InRange(int stage) => stage is >= Stages.First and <= Stages.Last;
}
