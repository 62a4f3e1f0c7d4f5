/*
 * Checks the fonts, the random tip and the moving dots of the loading scene. xUnit makes a new
 * instance for each test case, so the constructor starts a fresh headless game in the start scene
 * and Dispose ends it. The tests then go through EnterLoading, which sets the language before it
 * asks for the scene.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui;

public sealed class LoadingSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LoadingSceneTests()
    {
        GameSetup.Install(host.Host);
        host.Host.Start(SceneNames.StartIndex);
        host.Run(2);
    }

    public void Dispose() => host.Dispose();

    private void EnterLoading(LANGUAGE language)
    {
        LanguageManager.GetInstance().GameLanguage = language;
        LoadingSceneCtrl.LoadScene(SceneNames.Result);
        // Two frames are enough to reach the loading scene but not to pass on to the result scene;
        // the assertion below keeps a test from inspecting the wrong one.
        host.Run(2);
        Assert.Equal(SceneNames.Loading, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(LANGUAGE.TEGUCK, FontRole.Thai)]
    [InlineData(LANGUAGE.EG, FontRole.English)]
    [InlineData(LANGUAGE.KR, FontRole.Default)]
    [InlineData(LANGUAGE.JAPN, FontRole.Default)]
    public void Every_text_of_the_loading_scene_takes_the_font_of_the_language(LANGUAGE language, FontRole font)
    {
        EnterLoading(language);
        Text[] texts = GameObject.Find("LoadingCanvas")!.GetComponentsInChildren<Text>();
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Equal(font, t.fontRole));
    }

    [Fact]
    public void The_tip_shows_the_picture_and_the_text_of_the_same_index_in_the_current_language()
    {
        EnterLoading(LANGUAGE.TEGUCK);
        RandomTipCtrl tip = GameObject.Find("Tip")!.GetComponent<RandomTipCtrl>()!;
        string[] thai = LanguageManager.GetInstance().LoadingSceneLanguage();

        // The tip is drawn at random, so the picture and the text are checked against whichever
        // index came up.
        Assert.InRange(tip.shownTip, 0, 8);
        Assert.Equal(LoadingScene.TipKey(tip.shownTip), tip.tipImage!.sprite!.key);
        Assert.Equal(KeyHints.Tip(thai[tip.shownTip], tip.shownTip), tip.tipInfo!.text);
    }

    [Fact]
    public void One_dot_is_shown_at_a_time_and_it_moves_on_every_fifth_of_a_second()
    {
        EnterLoading(LANGUAGE.EG);
        LoadingDotCtrl dots = GameObject.Find("LoadingSceneCtrl")!.GetComponent<LoadingDotCtrl>()!;
        Image[] images = [dots.dot1!, dots.dot2!, dots.dot3!];
        int[] expected = [0, 1, 2, 0, 1];
        foreach (int dot in expected)
        {
            Assert.Equal(dot, dots.shownDot);
            for (int i = 0; i < 3; i++)
            {
                Assert.Equal(i == dot, images[i].gameObject.activeSelf);
            }
            // Twelve frames at 60 a second make 0.2 s, so the fourth round sees the dot wrap from
            // 2 back to 0.
            host.Run(12);
        }
    }
}
