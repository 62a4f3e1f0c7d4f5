using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Tutorial;

public sealed class LessonTextFrameTests
{
    private static TutorialTileMapSetting Director => TutorialStage.Director;

    /// <summary>After every other late step: whether the lesson taught this frame lies whole in what the camera shows.</summary>
    private sealed class FrameWatch : Behaviour
    {
        public readonly int[] Seen = new int[LanguageManager.TutorialSceneCount];
        public readonly List<string> Cut = [];

        protected override void LateUpdate()
        {
            TutorialTileMapSetting director = Director;
            Camera camera = GameObject.Find(WorldSceneParts.CameraName)!.GetComponent<Camera>()!;
            int first = director.CheckCount < TutorialTileMapSetting.LastLesson ? director.CheckCount + 1 : TutorialTileMapSetting.LastLesson + 1;
            int last = director.CheckCount < TutorialTileMapSetting.LastLesson ? first : director.TextInfos.Length - 1;
            for (int i = first; i <= last; i++)
            {
                WorldText text = director.TextInfos[i];
                if (!text.gameObject.activeInHierarchy || text.color.a <= 0f)
                {
                    continue;
                }
                Seen[i]++;
                // The lesson just passed, while it fades, lies beside this one, not under it.
                WorldText? passed = i > 0 && i <= TutorialTileMapSetting.LastLesson ? director.TextInfos[i - 1] : null;
                if (passed != null && passed.gameObject.activeInHierarchy && passed.color.a > 0f)
                {
                    Rect a = LessonTextFrame.Bounds(passed), b = LessonTextFrame.Bounds(text);
                    if (a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax)
                    {
                        Cut.Add($"text {i - 1} fading under text {i} at frame {Time.frameCount}: {a} over {b}");
                    }
                }
                Rect own = LessonTextFrame.Bounds(text), view = LessonTextFrame.Seen(camera);
                if (!Inside(own, view))
                {
                    Cut.Add($"text {i} at frame {Time.frameCount}: {own} outside {view}");
                }
                // Its hand stands whole in the frame with it.
                int hint = Array.IndexOf(TutorialGuides.HintLessons, i);
                SpriteRenderer? hand = hint >= 0 ? director.InfoImage[hint].GetComponent<SpriteRenderer>() : null;
                if (hand != null && hand.gameObject.activeInHierarchy && hand.enabled && hand.color.a > 0f)
                {
                    Vector3 at = hand.transform.position, scale = hand.transform.lossyScale;
                    float w = hand.drawSize.X * scale.X, h = hand.drawSize.Y * scale.Y;
                    Rect picture = new(at.X - (w / 2f), at.Y - (h / 2f), w, h);
                    if (!Inside(picture, view))
                    {
                        Cut.Add($"hint of text {i} at frame {Time.frameCount}: {picture} outside {view}");
                    }
                }
            }
        }
    }

    private static bool Inside(Rect r, Rect view)
    {
        const float e = 1e-3f;
        return r.xMin >= view.xMin - e && r.xMax <= view.xMax + e && r.yMin >= view.yMin - e && r.yMax <= view.yMax + e;
    }

    /// <summary>
    /// Played through by keys as a player would, every lesson's text (with its key line) and
    /// its hand stay inside the play frame on every frame it is the one being taught, from the
    /// moment it begins (Tavrin still cells away) to its end, in the widest language and a
    /// narrow one, and the lesson before it, while it fades, never lies under it.
    /// The 1280 × 720 window draws the game in a 405 × 720 view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, LANGUAGE.EG)]
    [InlineData(720, 1280, LANGUAGE.GELM)]
    [InlineData(405, 720, LANGUAGE.ETLY)]
    [InlineData(540, 960, LANGUAGE.TEGUCK)]
    [InlineData(720, 1280, LANGUAGE.KR)]
    public void Every_lesson_text_lies_whole_in_the_play_frame_while_it_is_taught(int width, int height, LANGUAGE language)
    {
        using var stage = new TutorialStage(language);
        stage.Headless.Host.Platform.screenWidth = width;
        stage.Headless.Host.Platform.screenHeight = height;
        var play = new TutorialPlayer(stage, Controls.Keyboard);
        FrameWatch watch = null!;
        stage.Headless.Host.Build(() => watch = new GameObject("FrameWatch").AddComponent<FrameWatch>());
        stage.Ready();

        play.WalkTo(4);
        play.BoxAhead();
        stage.Seconds(5f);
        play.WalkTo(12);
        play.BoxAhead();
        play.StepRight();
        play.StepRight();
        play.WalkTo(16);
        play.StepRight();
        play.BoxAhead();
        stage.Seconds(4.5f);
        play.WalkTo(24);
        play.BoxHere();
        Assert.Equal(TutorialTileMapSetting.LastLesson, Director.CheckCount);
        // The closing texts: the last lesson's fade, then the way to the gate.
        Assert.True(stage.RunUntil(() => Director.TextInfos[6].gameObject.activeSelf, 300));
        stage.Seconds(1f);

        Assert.Empty(watch.Cut);
        Assert.All(watch.Seen, frames => Assert.True(frames > 0));
    }
}
