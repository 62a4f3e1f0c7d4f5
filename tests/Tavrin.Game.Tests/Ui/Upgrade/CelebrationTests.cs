/*
 * Checks the scene shown after a box upgrade is bought: its animation, the moments at which the
 * box, level and arrow appear, and the ways back to the skin screen. Each test calls Open, which
 * runs no frames, and then steps the scene by exact counts, so frame numbers are times at 60
 * frames a second. SkinScreens supplies the saves, the running game and the lookups into the
 * active scene.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.State;
using Tavrin.Game.Tests.Ui.Skins;

namespace Tavrin.Game.Tests.Ui.Upgrade;

public sealed class CelebrationTests : IDisposable
{
    /// <summary>
    /// The stored level 7 is what the celebration later shows as "07".
    /// </summary>
    private readonly SkinScreens game = new(saves: data => SaveFolder.Store(data, SaveFile.UpgradeBoxSize.RelativePath, "7"));

    public void Dispose() => game.Dispose();

    private static SkeletonAnimation Tavrin => SkinScreens.Find<SkeletonAnimation>(UpgradeBoxsizeScene.TavrinName);

    private void Open()
    {
        // The skin is chosen before the scene opens, because the skeleton takes its skin, here
        // "09", from this value.
        game.Value.PastChoiceSkineNum = 9;
        game.Open(SceneNames.UpgradeBoxsize, frames: 0);
    }

    [Fact]
    public void The_celebration_returns_to_the_skin_screen_at_frame_480()
    {
        Open();
        // Tests both sides of the limit: after 479 frames the scene is still there, and frame 480,
        // at 8 seconds, leaves it.
        game.Run(479);
        Assert.Equal(SceneNames.UpgradeBoxsize, SkinScreens.Active);
        game.Run(1);
        Assert.Equal(SceneNames.Loading, SkinScreens.Active);
        Assert.Equal(SceneNames.SkineChange, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void Tavrin_looks_up_in_his_skin_then_makes_the_light_box_at_four_seconds_and_idles()
    {
        Open();
        game.Run(1);
        Assert.Equal("09", Tavrin.skeleton.SkinName);
        // Two tracks play together: track 0 holds the upward look, while track 1 goes from idle to
        // create and back to idle.
        Assert.Equal(("direction_UP", false), (Tavrin.state.GetCurrent(0)!.AnimationName, Tavrin.state.GetCurrent(0)!.Loop));
        Assert.Equal(("idle", true), (Tavrin.state.GetCurrent(1)!.AnimationName, Tavrin.state.GetCurrent(1)!.Loop));
        Image box = SkinScreens.Find<Image>("StarboxImage");
        Image arrow = SkinScreens.Find<Image>("UpArrow");
        Assert.False(box.enabled);
        Assert.False(arrow.enabled);
        Assert.Equal("", SkinScreens.Read<UpgradeNumImageCtrl>());

        // This makes 241 frames in all, just past 4 seconds; the box is still hidden although the
        // create animation has begun.
        game.Run(240);
        Assert.Equal("create", Tavrin.state.GetCurrent(1)!.AnimationName);
        Assert.Equal("direction_UP", Tavrin.state.GetCurrent(0)!.AnimationName);
        Assert.False(box.enabled);

        // The box, the level and the arrow at 4.3 s; the box and level fade in, the arrow rises and fades out.
        game.Run(20);
        Assert.True(box.enabled);
        Assert.Equal("07", SkinScreens.Read<UpgradeNumImageCtrl>());
        Assert.True(arrow.enabled);
        float arrowY = arrow.rectTransform.anchoredPosition.Y;
        game.Run(40);
        Assert.Equal(1f, box.color.a);
        Assert.Equal("idle", Tavrin.state.GetCurrent(1)!.AnimationName);
        Assert.True(arrow.rectTransform.anchoredPosition.Y > arrowY);
        Assert.True(arrow.color.a < 0.7f);
    }

    [Fact]
    public void The_rising_arrow_stays_clear_of_the_heading_and_of_the_box_while_it_shows()
    {
        Open();
        Rect heading = SkinScreens.Find<Text>("UpgradeHeading").rectTransform.canvasRect;
        Rect box = SkinScreens.Find<Image>("StarboxImage").rectTransform.canvasRect;
        Image arrow = SkinScreens.Find<Image>("UpArrow");
        int shown = 0;
        for (int frame = 0; frame < 480 && SkinScreens.Active == SceneNames.UpgradeBoxsize; frame++)
        {
            game.Run(1);
            // Only frames in which the arrow can be seen count; once it has faded out, its
            // position does not matter.
            if (!arrow.enabled || arrow.color.a <= 0f)
            {
                continue;
            }
            shown++;
            Rect r = arrow.rectTransform.canvasRect;
            // Y grows upwards, so the arrow's top must stay below the heading's bottom edge and
            // its bottom above the box's top edge.
            Assert.True(r.yMax <= heading.yMin, $"frame {frame}: the arrow {r} reaches the heading {heading}");
            Assert.True(r.yMin >= box.yMax, $"frame {frame}: the arrow {r} covers the box {box}");
        }
        // Keeps the test from passing with an arrow that hardly ever showed.
        Assert.True(shown > 60, $"the arrow showed for {shown} frames");
    }

    [Fact]
    public void The_back_button_or_the_back_key_leaves_at_once_and_once()
    {
        Open();
        game.Run(30);
        Assert.Equal("BackButton", SkinScreens.Focused);
        BoxsizeSceneButtonCtrl way = SkinScreens.Find<BoxsizeSceneButtonCtrl>("UpgradeBoxsizeCanvas");
        int clicks = game.Clicks;
        // Three requests to leave follow each other: Escape, Z on the focused back button and a
        // direct call. Together they may give one click sound and one pass through the loading
        // scene.
        game.Host.Input.TapKey(KeyCode.Escape);
        game.Key(KeyCode.Z);
        way.BackToScene();
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.SkineChange, 200));
        Assert.Equal(clicks + 1, game.Clicks);
        Assert.Equal([SceneNames.UpgradeBoxsize, SceneNames.Loading, SceneNames.SkineChange], game.Visited);
    }
}
