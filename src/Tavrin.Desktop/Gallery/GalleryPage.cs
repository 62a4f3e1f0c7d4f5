using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>One page of the gallery: its title, its root object and how far down it reaches.</summary>
internal sealed record GalleryPage(string Title, GameObject Root, float Bottom);
