namespace Tavrin.Engine;

/// <summary>A loaded scene: its name, its position in the build list and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = [];

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the build list; -1 for the scene of persistent objects.</summary>
    public int buildIndex { get; }

    public int rootCount => Roots.Count;

    public GameObject[] GetRootGameObjects() => [.. Roots];

    public override string ToString() => $"Scene '{name}' ({buildIndex})";
}
