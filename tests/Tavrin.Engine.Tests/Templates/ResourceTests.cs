/*
 * Tests looking up registered templates by path and making copies of them. The constructor
 * registers five empty objects and one small hierarchy with a Probe component. LoadAll and Load
 * are checked against the paths, and Instantiate against what the Probe records in its Awake.
 */
namespace Tavrin.Engine.Tests.Templates;

public sealed class ResourceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ResourceTests()
    {
        // "Tiles/Other" shares its first letters with "Tile" but is another folder, so a plain
        // prefix match would wrongly include it. "Tile/Brick" comes last to show that results
        // follow registration and not the alphabet.
        string[] paths = ["Tile/Stone", "Enemy/Bat", "Tile/Bush/Bush0", "Tiles/Other", "Tile/Brick"];
        foreach (string path in paths)
        {
            host.Host.Resources.Register(path, () => new GameObject());
        }
        host.Host.Resources.Register("Probe", () =>
        {
            GameObject root = new("probe");
            Probe probe = root.AddComponent<Probe>();
            GameObject child = new("child");
            child.transform.SetParent(root.transform, false);
            child.transform.localPosition = new Vector3(0f, 1f, 0f);
            // Set last, after the component and the child are added: an Awake run as early as
            // AddComponent would see 0 and no child.
            probe.Setting = 7;
            return root;
        });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Tile", "Stone, Bush0, Brick")]
    [InlineData("Tile/", "Stone, Bush0, Brick")]
    [InlineData("Tile/Bush", "Bush0")]
    [InlineData("Enemy", "Bat")]
    [InlineData("Item", "")]
    public void Load_all_returns_a_folder_and_its_subfolders_in_registration_order(string folder, string expected)
    {
        Assert.Equal(expected, string.Join(", ", Array.ConvertAll(Resources.LoadAll(folder), t => t.name)));
    }

    [Fact]
    public void Load_finds_a_path_or_gives_null()
    {
        Assert.Equal("Tile/Bush/Bush0", Resources.Load("Tile/Bush/Bush0")?.path);
        // A folder that holds templates is not itself one.
        Assert.Null(Resources.Load("Tile/Bush"));
    }

    [Fact]
    public void Awake_of_a_copy_sees_the_whole_built_hierarchy_its_fields_and_its_position()
    {
        GameObject parent = new("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);

        // The position is in world space: although the parent stands at x 10, the copy ends up at
        // (1, 2) and not at (11, 2).
        GameObject made = GameObject.Instantiate(Resources.Load("Probe")!, new Vector3(1f, 2f, 0f), parent.transform);

        Probe probe = made.GetComponent<Probe>()!;
        Assert.Equal("probe", made.name);
        // In order: the setting, the number of children, the copy's own position, and the child's,
        // which lies one unit higher at (1, 3).
        Assert.Equal("7 1 (1, 2) (1, 3)", probe.SeenInAwake);
        Assert.Same(parent.transform, made.transform.parent);
    }

    private sealed class Probe : Behaviour
    {
        public int Setting { get; set; }

        public string SeenInAwake { get; private set; } = "";

        /// <summary>
        /// Records what is visible at this very moment. Reading the same values after Instantiate
        /// returns would not show whether they were in place in time.
        /// </summary>
        protected internal override void Awake()
        {
            Vector3 at = transform.position;
            Vector3 child = transform.GetChild(0).position;
            SeenInAwake = $"{Setting} {transform.childCount} ({at.X:0.##}, {at.Y:0.##}) ({child.X:0.##}, {child.Y:0.##})";
        }
    }
}
