using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Everything that decides how a string looks once drawn white: the text, font role, pixel
/// size, language (for font fallback), wrap width (0: no wrapping) and horizontal alignment
/// of its lines, and the distance between lines as a multiple of the font's own line height.
/// Colour is not part of it: a cached string is tinted when drawn.
/// </summary>
internal readonly record struct TextRequest(string Text, FontRole Role, int PixelSize, string Language, int WrapWidth, TextAlign Align, float LineSpacing = 1f);
