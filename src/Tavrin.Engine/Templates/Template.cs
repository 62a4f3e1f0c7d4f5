namespace Tavrin.Engine;

/// <summary>
/// A recipe for a scene object, registered under a resource path. Building it makes a
/// fresh hierarchy; the host holds back Awake and OnEnable until the build is complete,
/// so the recipe can set every field first.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build)
    {
        this.path = path;
        this.build = build;
        int slash = path.LastIndexOf('/');
        name = slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The resource path, e.g. "Tile/BaseTile/BaseTile0".</summary>
    public string path { get; }

    /// <summary>The last part of the path.</summary>
    public string name { get; }

    internal GameObject Build()
    {
        GameObject made = build();
        if (made.name == "GameObject")
        {
            made.name = name;
        }
        return made;
    }

    public override string ToString() => $"Template '{path}'";
}
