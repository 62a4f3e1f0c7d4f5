/*
 * Builds the stage that player tests run on and offers short calls to place tiles, make Tavrin,
 * press keys and pass time. The constructor installs the game and sets the shared values before it
 * builds the cells; Spawn must come before Command or ActiveBoxes, which use Player. Time moves
 * only through the run methods and the calls built on them, at 60 frames a second.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>
/// A small hand-made stage: cells of 1.28 at (column × 1.28, row × 1.28), a solid floor on
/// row 0, an empty-cell marker on every cell, and Tavrin made from its real template.
/// </summary>
internal sealed class PlayerField : IDisposable
{
    public const float Cell = 1.28f;
    public const float MarkerSize = WorldTileTemplates.MarkerSize;

    public PlayerField(int columns = 7, int rows = 6, RuntimePlatform platform = RuntimePlatform.LinuxEditor)
    {
        Headless = new HeadlessHost(platform: platform);
        GameSetup.Install(Headless.Host);
        Value = ValueManager.GetInstance();
        Value.CurStage = 6;
        // The starting budget that tests count down from.
        Value.boxSize = 70;
        Items = ItemManager.GetInstance();
        Headless.Host.Build(() =>
        {
            for (int c = 0; c < columns; c++)
            {
                for (int r = 0; r < rows; r++)
                {
                    // Row 0 gets its marker as well as its solid tile, so a grid of 7 by 6 has 42
                    // markers and 7 tiles.
                    Marker(c, r);
                }
                Solid(c, 0);
            }
        });
    }

    public HeadlessHost Headless { get; }

    public ValueManager Value { get; }

    public ItemManager Items { get; }

    /// <summary>
    /// Null until Spawn, then the player spawned last.
    /// </summary>
    public PlayerControl Player { get; private set; } = null!;

    public InputState Input => Headless.Input;

    public static Vector3 At(int column, int row) => new(column * Cell, row * Cell, 0f);

    /// <summary>Makes Tavrin at the cell, standing idle after a few frames.</summary>
    public PlayerControl Spawn(int column, int row, int settleFrames = 3)
    {
        // Set before the player is made, since this is how the chosen cell reaches it.
        Value.startPos = At(column, row);
        Headless.Host.Build(() => Player = GameObject.Instantiate(Resources.Load(PlayerTemplates.PlayerPath)!).GetComponent<PlayerControl>()!);
        Run(settleFrames);
        return Player;
    }

    /// <summary>
    /// The default tag makes an unbreakable tile; pass a breakable tag for one that can be pushed
    /// or broken.
    /// </summary>
    public GameObject Solid(int column, int row, string tag = "BaseTile") =>
        Square("Tile", At(column, row), Cell, GameLayers.FloorOrTile, tag);

    public GameObject Marker(int column, int row) =>
        Square("None", At(column, row), MarkerSize, GameLayers.NoneTile, "NoneTile");

    public GameObject Square(string name, Vector3 at, float size, int layer, string tag)
    {
        var go = new GameObject(name) { layer = layer, tag = tag };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return go;
    }

    public void Run(int frames) => Headless.Run(frames);

    /// <summary>
    /// Rounds up to whole frames: 0.25 s is 15 frames, and 0.24 s, or 14.4 frames, is 15 too.
    /// </summary>
    public void Seconds(float seconds) => Headless.Run((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Headless.RunUntil(condition, maxFrames);

    /// <summary>
    /// Runs the frame that sees the key, so frame counts after a tap start at one.
    /// </summary>
    public void Tap(KeyCode key)
    {
        Input.TapKey(key);
        Run(1);
    }

    /// <summary>Presses a key and waits until Tavrin stands idle again.</summary>
    public void Command(KeyCode key)
    {
        Tap(key);
        // Idle alone is not enough: the speed must be zero as well. The limit of 240 frames is
        // four seconds.
        Assert.True(RunUntil(() => Player.IsIdle && Player.m_MoveSpeed == 0f, 240), "Tavrin never came to rest");
        Run(1);
    }

    /// <summary>
    /// Counts by active object, so a box that is fading, with its collider already off, is still
    /// included.
    /// </summary>
    public int ActiveBoxes()
    {
        int count = 0;
        foreach (Att box in Player.m_LightBox.m_LightBoxs)
        {
            if (box.obj.activeSelf)
            {
                count++;
            }
        }
        return count;
    }

    public void Dispose() => Headless.Dispose();
}
