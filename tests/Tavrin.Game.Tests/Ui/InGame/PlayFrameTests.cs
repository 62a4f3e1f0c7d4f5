/*
 * Checks the layout by comparing rectangles. OpaqueInterface gathers the solid pictures in screen
 * pixels, while PlayableColumns and CellsOnScreen turn the space between the walls into pixels
 * through the main camera; no pair may overlap. A second test holds the low-budget glow to the
 * frame given by PlayFrame.View. Both tests store their host in the shared field, so Dispose can
 * end it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

/// <summary>
/// No cell the player plays in lies under an opaque piece of the interface, wherever the
/// camera stands along the stage, for the window shapes a desktop player uses (a 16:9 window
/// shows the 9:16 view between bars, so its view is 405 × 720).
/// </summary>
public sealed class PlayFrameTests : IDisposable
{
    /// <summary>
    /// Sprites with these names are left out of the opaque pictures even when their colour is at
    /// least half opaque.
    /// </summary>
    private static readonly string[] SoftPictures = [UiArt.Glow, "ui/panel/light"];

    private HeadlessHost? headless;

    public void Dispose()
    {
        Time.timeScale = 1f;
        headless?.Dispose();
    }

    [Theory]
    [InlineData(SceneNames.InGame, 6, 540, 960)]
    [InlineData(SceneNames.InGame, 6, 720, 1280)]
    [InlineData(SceneNames.InGame, 6, 405, 720)]
    [InlineData(SceneNames.InGame, 12, 720, 1280)]
    [InlineData(SceneNames.InGame, 17, 540, 960)]
    [InlineData(SceneNames.InGame, 17, 405, 720)]
    [InlineData(SceneNames.Pass, 6, 540, 960)]
    [InlineData(SceneNames.Tutorial, 6, 720, 1280)]
    public void No_playable_cell_is_hidden_under_an_opaque_interface_rectangle(string scene, int stage, int width, int height)
    {
        headless = new HeadlessHost(seed: 2);
        // The size is set before the scene starts, so that its view and interface are laid out for
        // this window shape.
        headless.Host.Platform.screenWidth = width;
        headless.Host.Platform.screenHeight = height;
        GameSetup.Install(headless.Host);
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = stage;
        headless.Host.Start(headless.Host.Scenes.IndexOf(scene));
        headless.Run(60);

        Camera camera = Camera.main!;
        // From here the test places the camera by hand, so its controller is turned off.
        camera.GetComponent<CameraCtrl>()!.enabled = false;
        (float left, float right) = PlayableColumns();
        List<(string Name, Rect Screen)> opaque = OpaqueInterface();
        // An empty list would let the loops below pass without comparing anything.
        Assert.NotEmpty(opaque);

        Vector3 start = camera.transform.position;
        foreach (float x in new[] { start.X, value.LeftX, value.RightX })
        {
            camera.transform.position = new Vector3(x, start.Y, start.Z);
            // The walls shift on screen as the camera moves, so the cells are projected again for
            // each position. The interface stays put and is measured once.
            Rect cells = CellsOnScreen(camera, left, right);
            foreach ((string name, Rect screen) in opaque)
            {
                Assert.False(Overlap(screen, cells), $"{name} {screen} over the cells {cells} with the camera at x {x}");
            }
        }
    }

    [Theory]
    [InlineData(SceneNames.InGame, true)]
    [InlineData(SceneNames.Tutorial, false)]
    public void The_low_budget_glow_lines_the_frame_the_play_is_drawn_in(string scene, bool slider)
    {
        headless = new HeadlessHost(seed: 2);
        GameSetup.Install(headless.Host);
        headless.Host.Start(headless.Host.Scenes.IndexOf(scene));
        headless.Run(5);
        Rect view = PlayFrame.View(slider);
        Assert.Equal(view, Camera.main!.rect);

        Rect glow = GameObject.Find(PlayerSceneParts.EdgeGlowName)!.GetComponent<RectTransform>()!.canvasRect;
        // The view is in fractions of the screen and the glow in canvas units, hence the
        // multiplication by the reference size. The lower edge is compared with 0 and not with the
        // view's own, so the glow must reach the bottom of the canvas.
        Assert.Equal(view.xMin * Canvas.ReferenceWidth, glow.xMin, 0.01f);
        Assert.Equal(view.xMax * Canvas.ReferenceWidth, glow.xMax, 0.01f);
        Assert.Equal(view.yMax * Canvas.ReferenceHeight, glow.yMax, 0.01f);
        Assert.Equal(0f, glow.yMin, 0.01f);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>Between the walls where a scene has them; the whole width where it has none.</summary>
    private static (float Left, float Right) PlayableColumns()
    {
        GameObject? leftWall = GameObject.Find(WorldNames.LeftWall);
        GameObject? rightWall = GameObject.Find(WorldNames.RightWall);
        // A wall's position is its centre, so half a tile leads to its inner face. If a tile were
        // 1 wide, a left wall at -5 would give -4.5.
        const float half = TileMap.c_TileScale / 2f;
        return (leftWall == null ? float.MinValue : leftWall.transform.position.X + half,
            rightWall == null ? float.MaxValue : rightWall.transform.position.X - half);
    }

    /// <summary>The part of the screen where the camera draws cells of those columns.</summary>
    private static Rect CellsOnScreen(Camera camera, float left, float right)
    {
        float w = Screen.width, h = Screen.height;
        Rect drawn = camera.rect;
        // The camera's rect is a fraction of the screen: on a screen 540 wide, x 0.1 and width 0.8
        // give 54 to 486.
        float x0 = drawn.x * w, x1 = (drawn.x + drawn.width) * w;
        float y0 = drawn.y * h, y1 = (drawn.y + drawn.height) * h;
        // float.MinValue means there is no wall and is not projected; the view's edge is used
        // instead. A wall outside the view is clamped to that edge, so only drawn cells count. The
        // right side mirrors this with float.MaxValue.
        float cellsLeft = left == float.MinValue ? x0 : MathF.Max(x0, camera.WorldToScreenPoint(new Vector3(left, 0f, 0f)).X);
        float cellsRight = right == float.MaxValue ? x1 : MathF.Min(x1, camera.WorldToScreenPoint(new Vector3(right, 0f, 0f)).X);
        // A pixel's width of grace where a frame's edge meets a piece of the interface.
        return new Rect(cellsLeft + 1f, y0 + 1f, cellsRight - cellsLeft - 2f, y1 - y0 - 2f);
    }

    /// <summary>Every shown, mostly opaque picture of the scene's interface canvases, in screen pixels.</summary>
    private static List<(string, Rect)> OpaqueInterface()
    {
        var found = new List<(string, Rect)>();
        // A scene need not have all three canvases, so a missing one is skipped.
        foreach (string canvas in new[] { InGameInterface.CanvasName, PassMapInterface.CanvasName, TutorialInterface.CanvasName })
        {
            if (GameObject.Find(canvas) is GameObject root)
            {
                Collect(root.transform, found);
            }
        }
        return found;
    }

    private static void Collect(Transform at, List<(string, Rect)> found)
    {
        // An inactive object hides everything below it, so the whole branch is dropped.
        if (!at.gameObject.activeInHierarchy)
        {
            return;
        }
        // An image without a sprite counts as opaque when its alpha is 0.5 or more.
        if (at.gameObject.GetComponent<Image>() is { enabled: true } image && image.color.a >= 0.5f
            && (image.sprite == null || !SoftPictures.Contains(image.sprite.name)))
        {
            Rect r = at.gameObject.GetComponent<RectTransform>()!.canvasRect;
            Vector2 min = Canvas.CanvasToScreen(new Vector2(r.xMin, r.yMin));
            Vector2 max = Canvas.CanvasToScreen(new Vector2(r.xMax, r.yMax));
            found.Add((at.gameObject.name, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
        }
        // Children are visited even when the parent did not count, since a see-through panel can
        // hold a solid picture.
        for (int i = 0; i < at.childCount; i++)
        {
            Collect(at.GetChild(i), found);
        }
    }
}
