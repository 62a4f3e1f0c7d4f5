using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Makes the texts on its object use this language for font fallback instead of the
/// game's current one (the gallery shows every language side by side).
/// </summary>
internal sealed class TextLanguage : Component
{
    public string Tag { get; set; } = "en";
}
