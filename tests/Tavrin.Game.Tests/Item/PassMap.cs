using Tavrin.Engine;

namespace Tavrin.Game.Tests.Item;

/// <summary>The real pass map scene, entered as after a stage of a run, with helpers to hit its items and leave it.</summary>
internal sealed class PassMap : IDisposable
{
    public PassMap(int stage = 6, int wallet = 0, int boxSize = 70, int seed = 1, LANGUAGE language = LANGUAGE.EG)
    {
        Headless = new HeadlessHost(seed: seed);
        GameSetup.Install(Headless.Host);
        LanguageManager.GetInstance().GameLanguage = language;
        Value = ValueManager.GetInstance();
        Value.CurStage = stage;
        Value.MyGameStar = wallet;
        Value.boxSize = boxSize;
        Items = ItemManager.GetInstance();
        Enter();
    }

    public HeadlessHost Headless { get; }

    public ValueManager Value { get; }

    public ItemManager Items { get; }

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static PassTile Tile => Object(PassScene.PassTileName).GetComponent<PassTile>()!;

    public static PassmapNextTile Exit => Object(PassScene.ExitName).GetComponent<PassmapNextTile>()!;

    public static PlayerControl Player => Object(PlayerSceneParts.PlayerName).GetComponent<PlayerControl>()!;

    /// <summary>The items on display, left to right.</summary>
    public List<GAMEITEM> Shown => [.. Items.Items.Where(i => i.Obj.activeSelf).OrderBy(i => i.Obj.transform.position.X)];

    public static GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>Loads the pass map (again) and lets it settle.</summary>
    public void Enter()
    {
        Headless.Host.Start(Headless.Host.Scenes.IndexOf(SceneNames.Pass));
        Run(2);
    }

    public void Run(int frames) => Headless.Run(frames);

    public bool RunUntil(Func<bool> condition, int frames = 600) => Headless.RunUntil(condition, frames);

    /// <summary>A light box of Tavrin's set made on the item, as a box thrown up at it is.</summary>
    public void HitWithBox(GAMEITEM item)
    {
        Assert.True(Player.m_LightBox.TouchTapBoxCreate(item.Obj.transform.position, false));
        Run(2);
    }

    /// <summary>Tavrin put on the exit's cell: its trigger reports him in the next step.</summary>
    public void WalkIntoExit()
    {
        Player.transform.position = Exit.transform.position;
        Run(1);
    }

    public void Dispose() => Headless.Dispose();
}
