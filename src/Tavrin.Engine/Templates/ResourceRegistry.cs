/*
 * Keeps templates in two collections that must agree: a list that fixes the order for All and
 * LoadAll, and an ordinal, case-sensitive dictionary for lookups by path. Register fills both, and
 * it rejects a duplicate path before touching either, so a refused call changes nothing.
 */
namespace Tavrin.Engine;

/// <summary>Templates by resource path, kept in registration order.</summary>
public sealed class ResourceRegistry
{
    private readonly List<Template> ordered = [];
    private readonly Dictionary<string, Template> byPath = new(StringComparer.Ordinal);

    public IReadOnlyList<Template> All => ordered;

    public Template Register(string path, Func<GameObject> build)
    {
        if (byPath.ContainsKey(path))
        {
            throw new InvalidOperationException($"A template is already registered at '{path}'.");
        }
        Template template = new(path, build);
        ordered.Add(template);
        byPath.Add(path, template);
        return template;
    }

    public bool Contains(string path) => byPath.ContainsKey(path);

    public Template? Load(string path) => byPath.GetValueOrDefault(path);

    /// <summary>Every template under the folder (and its subfolders), in registration order; "" is every template.</summary>
    public Template[] LoadAll(string folder)
    {
        // The added slash keeps sibling folders out: "Tile" becomes "Tile/", which matches
        // "Tile/A" but not "Tiles/A".
        string prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        List<Template> found = [];
        foreach (Template template in ordered)
        {
            if (template.path.StartsWith(prefix, StringComparison.Ordinal))
            {
                found.Add(template);
            }
        }
        return [.. found];
    }
}
