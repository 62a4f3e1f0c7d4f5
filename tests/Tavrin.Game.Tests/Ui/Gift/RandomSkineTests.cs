/*
 * Tests the scene that gives a random skin: what the draw adds and saves, how the scene may be
 * left, and the camera's zoom. Each test begins with Open, which stores a list of thirteen flags,
 * 1 for an owned skin, and shows the scene for one frame. It then runs frames until
 * isChangeSceneCan turns true, the sign that the draw is done, and checks the skins, the file or
 * the active scene. The seed makes a draw repeatable.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.State;
using Tavrin.Game.Tests.Ui.Skins;

namespace Tavrin.Game.Tests.Ui.Gift;

public sealed class RandomSkineTests : IDisposable
{
    /// <summary>
    /// Set by Open, not by a constructor, because each test chooses its own saved skins. Every test
    /// has to call Open, since Dispose relies on it.
    /// </summary>
    private SkinScreens game = null!;

    public void Dispose() => game.Dispose();

    private static RandomSkineCtrl Gift => SkinScreens.Find<RandomSkineCtrl>(RandomSkineChoiceScene.TavrinName);

    private void Open(string skins, int seed = 1)
    {
        // The callback writes the skins file into the new data folder, so that the game finds it
        // when it loads its skins.
        game = new SkinScreens(seed, data => SaveFolder.Store(data, SaveFile.Skines.RelativePath, skins));
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        game.Open(SceneNames.RandomSkineChoice, frames: 1);
    }

    /// <summary>
    /// The finger id is the same for every phase, so Began and Ended are read as one finger going
    /// down and up.
    /// </summary>
    private static Touch Finger(TouchPhase phase) => new() { fingerId = 3, phase = phase, position = new Vector2(360f, 600f), tapCount = 1 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_new_skin_is_drawn_after_one_second_owned_and_saved_at_the_draw(int seed)
    {
        Open("1 0 0 0 0 0 0 0 0 0 0 0 0", seed);
        SkeletonAnimation figure = SkinScreens.Find<SkeletonAnimation>(RandomSkineChoiceScene.TavrinName);
        Assert.False(figure.rendererEnabled);
        // The draw comes after one second, 60 frames; 70 leaves a small margin.
        Assert.True(game.RunUntil(() => Gift.isChangeSceneCan, 70));

        int drawn = Gift.RandomIndex;
        // Skin 0 is owned from the start and is not among the skins drawn.
        Assert.InRange(drawn, 1, 12);
        Assert.Equal(1, game.Value.MySkines[drawn]);
        string[] saved = game.Stored(SaveFile.Skines.RelativePath).TrimEnd().Split(' ');
        Assert.Equal(13, saved.Length);
        for (int i = 0; i < saved.Length; i++)
        {
            // Exactly two flags may be set. If skin 4 is drawn, positions 0 and 4 hold "1" and the
            // other eleven hold "0".
            Assert.Equal(i == 0 || i == drawn ? "1" : "0", saved[i]);
        }
        Assert.True(figure.rendererEnabled);
        Assert.Equal(TavrinAnimations.SkinName(drawn), figure.skeleton.SkinName);
        Assert.Equal(SkinNames.For(drawn), SkinScreens.Find<Text>("NameImage").text);
        Assert.Equal(LanguageManager.GetInstance().SkineChangeSceneLanguage()[drawn], SkinScreens.Find<Text>("SkineInfoText").text);
    }

    [Fact]
    public void Drawing_a_skin_already_owned_adds_nothing_and_leaves_the_file_as_it_was()
    {
        // Every skin owned, and stored as an earlier version might have: the file must not be rewritten.
        Open("1 1 1 1 1 1 1 1 1 1 1 1 1");
        string path = game.Host.DataDirectory + SaveFile.Skines.RelativePath;
        byte[] before = File.ReadAllBytes(path);
        // Equal bytes alone would not reveal a rewrite with the same content, so the time of the
        // last write is compared too.
        DateTime written = File.GetLastWriteTimeUtc(path);

        Assert.True(game.RunUntil(() => Gift.isChangeSceneCan, 70));

        Assert.InRange(Gift.RandomIndex, 1, 12);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
        Assert.All(game.Value.MySkines, s => Assert.Equal(1, s));
    }

    [Fact]
    public void Only_a_touch_that_begins_after_the_draw_returns_to_the_skin_screen()
    {
        Open("1 0 0 0 0 0 0 0 0 0 0 0 0");
        // A finger put down before the draw, and held through it.
        game.Host.Input.SetTouch(Finger(TouchPhase.Began));
        game.Run(1);
        Assert.True(game.RunUntil(() => Gift.isChangeSceneCan, 70));
        game.Run(30);
        Assert.Equal([SceneNames.RandomSkineChoice], game.Visited);

        // Lifting the held finger must not leave the scene either; only the new Began that follows
        // does.
        game.Host.Input.SetTouch(Finger(TouchPhase.Ended));
        game.Run(2);
        Assert.Equal(SceneNames.RandomSkineChoice, SkinScreens.Active);
        game.Host.Input.SetTouch(Finger(TouchPhase.Began));
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.SkineChange, 200));
    }

    /// <summary>
    /// The second value is how much Clicks must grow: Z presses the focused back button and adds
    /// one, while Escape leaves without a click.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Z, 1)]
    [InlineData(KeyCode.Escape, 0)]
    public void No_key_leaves_before_the_draw_and_after_it_the_back_button_and_the_back_key_do(KeyCode key, int clicks)
    {
        Open("1 0 0 0 0 0 0 0 0 0 0 0 0");
        game.Key(KeyCode.Escape);
        game.Key(KeyCode.Z);
        game.Key(KeyCode.Return);
        Assert.False(Gift.isChangeSceneCan);
        Assert.Equal([SceneNames.RandomSkineChoice], game.Visited);

        Assert.True(game.RunUntil(() => Gift.isChangeSceneCan, 70));
        // The back button has the focus one frame after the draw.
        game.Run(1);
        Assert.Equal("BackButton", SkinScreens.Focused);
        int before = game.Clicks;
        game.Key(key);
        Assert.Equal(before + clicks, game.Clicks);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.SkineChange, 200));
    }

    [Fact]
    public void The_camera_zooms_in_by_0_3_a_frame_from_the_draw_and_stops_at_the_first_size_of_5_or_less()
    {
        Open("1 0 0 0 0 0 0 0 0 0 0 0 0");
        Camera camera = Camera.main!;
        // With the frame run by Open this makes 51, still before the draw at about 60, so the
        // camera must not have moved.
        game.Run(50);
        Assert.Equal(RandomSkineChoiceScene.StartSize, camera.orthographicSize);

        List<float> sizes = [];
        for (int i = 0; i < 40; i++)
        {
            game.Run(1);
            sizes.Add(camera.orthographicSize);
        }

        // The first smaller size marks the start of the zoom, so the test does not depend on the
        // exact frame of the draw.
        int first = sizes.FindIndex(s => s < RandomSkineChoiceScene.StartSize);
        Assert.True(first >= 0);
        Assert.True(Gift.isStartAction);
        // Each frame must take off one step for as long as the size before it was above the
        // target; the loop ends once the target is reached or passed.
        for (int i = first + 1; i < sizes.Count && sizes[i - 1] > RandomSkineCtrl.ZoomedSize; i++)
        {
            Assert.Equal(sizes[i - 1] - RandomSkineCtrl.ZoomStep, sizes[i], 4);
        }
        float last = sizes[^1];
        // The zoom may pass the target by less than one step: with a target of 5 and steps of 0.3,
        // it ends above 4.7 and at most at 5.
        Assert.True(last <= RandomSkineCtrl.ZoomedSize && last > RandomSkineCtrl.ZoomedSize - RandomSkineCtrl.ZoomStep, last.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // It stays there.
        Assert.Equal(last, sizes[^2]);
    }
}
