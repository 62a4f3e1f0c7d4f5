/*
 * Tests the ending scene: the timing of its logo, its music, the stage stored after a won game,
 * and the sharing of a picture of the screen. The constructor sets up a headless host with a fixed
 * clock, puts recorders in place of the screen capture and the share sheet, then opens the scene
 * and runs one frame. Tests follow the scene by running frames until the active scene's name
 * changes, and follow sharing through what the recorders collected.
 */
using System.Globalization;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Ending;

public sealed class EndingTests : IDisposable
{
    /// <summary>
    /// The expected picture names come from this moment: 2026-03-07 21:05:09 becomes
    /// 20260307210509.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 7, 21, 5, 9, DateTimeKind.Local);

    private readonly HeadlessHost host = new(now: Evening);
    private readonly RecordingScreenCapture capture = new();
    private readonly RecordingShareSheet sheet = new();

    public EndingTests()
    {
        GameSetup.Install(host.Host);
        // The recorders and the language are set before the scene starts, so no object in it can
        // run with the platform's own services or another language.
        host.Host.ScreenCapture = capture;
        host.Host.Share = sheet;
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        host.Host.Start(host.Host.Scenes.IndexOf(SceneNames.Ending));
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up by name at each access, so it works only while the ending is open. The logo test
    /// keeps the object in a local for that reason.
    /// </summary>
    private static EndingLogo Logo => GameObject.Find(EndingScene.LogoName)!.GetComponent<EndingLogo>()!;

    private static ShareCtrl Share => GameObject.Find("ShareCtrl")!.GetComponent<ShareCtrl>()!;

    private static string Scene => SceneManager.GetActiveScene().name;

    [Fact]
    public void The_logo_fades_in_three_seconds_in_over_about_200_frames_and_the_result_scene_follows_five_seconds_later()
    {
        EndingLogo logo = Logo;
        // With the constructor's frame this makes 176, just short of the 180 frames that three
        // seconds take.
        host.Run(175);
        Assert.False(logo.spriteRenderer!.enabled);
        Assert.False(logo.Effect1!.activeSelf);
        Assert.False(logo.Effect2!.activeSelf);

        Assert.True(host.RunUntil(() => logo.spriteRenderer.enabled, 10));
        long shown = host.Host.Time.frameCount;
        Assert.InRange(shown, 180L, 183L);
        Assert.True(logo.Effect1.activeSelf);
        Assert.True(logo.Effect2.activeSelf);
        float alpha = logo.spriteRenderer.color.a;
        Assert.True(alpha <= EndingLogo.AlphaStep + 1e-4f);
        host.Run(100);
        // Halfway through a fade of about 200 frames the alpha is about a half; the comparison is
        // to one decimal place.
        Assert.Equal(0.5f, logo.spriteRenderer.color.a, 1);

        Assert.True(host.RunUntil(() => logo.spriteRenderer.color.a >= 1f, 120));
        Assert.InRange(host.Host.Time.frameCount - shown, 198L, 202L);
        long full = host.Host.Time.frameCount;
        // Five seconds are 300 frames, with a small margin either side. The loading scene comes
        // first, so the result scene gets a wait of its own.
        Assert.True(host.RunUntil(() => Scene == SceneNames.Loading, 320));
        Assert.InRange(host.Host.Time.frameCount - full, 299L, 302L);
        Assert.True(host.RunUntil(() => Scene == SceneNames.Result, 600));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_calm_lobby_music_plays_over_the_ending_while_music_is_on(bool music)
    {
        using HeadlessHost own = new();
        // The constructor has already started the ending on the shared host, and IsBGM has to be
        // set before the scene opens, so this test starts a second host.
        GameSetup.Install(own.Host);
        ValueManager.GetInstance().IsBGM = music;
        own.Host.Start(own.Host.Scenes.IndexOf(SceneNames.Ending));
        own.Run(2);

        Assert.Equal(music, own.Audio.Played.Any(p => p.Clip.name == LobyBGMCtrl.ClipKey && p.Loop));
    }

    [Fact]
    public void A_won_game_is_stored_as_ended_on_the_last_stage_when_the_result_scene_opens()
    {
        ValueManager record = ValueManager.GetInstance();
        record.CurStage = Stages.Last;
        string file = host.DataDirectory + SaveFile.BestStage.RelativePath;
        Assert.Equal("0", File.ReadAllText(file));

        // The limit is twenty seconds of frames. The logo alone needs about eleven: three before
        // it shows, over three to fade in and five after.
        Assert.True(host.RunUntil(() => Scene == SceneNames.Result, 60 * 20));
        Assert.Equal(Stages.Last, record.MyBestStage);
        Assert.Equal(Stages.Last.ToString(CultureInfo.InvariantCulture), File.ReadAllText(file).Trim());
    }

    [Fact]
    public void Opened_on_its_own_the_ending_follows_a_won_game_and_its_result_shows_the_last_stage()
    {
        ValueManager record = ValueManager.GetInstance();
        // The test sets no stage: opening the ending has put CurStage on the last one by itself.
        Assert.Equal(Stages.Last, record.CurStage);

        Assert.True(host.RunUntil(() => Scene == SceneNames.Result, 60 * 20));
        host.Run(3);
        Assert.True(GameObject.Find("BossBadge")!.activeInHierarchy);
        Assert.Equal(Stages.Last.ToString(CultureInfo.InvariantCulture), File.ReadAllText(host.DataDirectory + SaveFile.BestStage.RelativePath).Trim());
    }

    [Fact]
    public void Share_saves_the_screen_under_the_product_name_and_the_local_time_hands_it_to_the_share_sheet_and_says_where()
    {
        ShareCtrl share = Share;
        Assert.False(share.notice!.activeSelf);
        Assert.Equal(share.shareIcons[0], share.shareButtonImage!.sprite);

        share.CaptureScreen();
        string path = Path.Combine(host.CacheDirectory, "Tavrin_20260307210509.png");
        Assert.Equal([path], capture.Paths);
        Assert.Equal([(path, "Tavrin", "High Score")], sheet.Shared);
        Assert.True(share.notice.activeSelf);
        // The shown path can carry zero-width spaces, which cannot be seen but would make the
        // strings differ, so they are removed before comparing.
        Assert.Equal("Picture saved:\n" + path, share.noticeText!.text.Replace("\u200B", "", StringComparison.Ordinal));
        Assert.Equal(share.shareIcons[1], share.shareButtonImage.sprite);
        Assert.Contains(host.Audio.Played, p => p.Clip.name == ValueManager.ButtonClipKey);

        // Within the same second the same file is written again; a second later, a new one.
        host.Run(30);
        share.CaptureScreen();
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        share.CaptureScreen();
        Assert.Equal([path, path, Path.Combine(host.CacheDirectory, "Tavrin_20260307210510.png")], capture.Paths);

        // The wait is counted from the last capture, at 60 frames a second with two to spare. The
        // notice and the button's picture must both have gone back by then.
        host.Run((int)(60 * ShareCtrl.NoticeSeconds) + 2);
        Assert.False(share.notice.activeSelf);
        Assert.Equal(share.shareIcons[0], share.shareButtonImage.sprite);
    }

    [Fact]
    public void A_capture_that_fails_shares_nothing_and_says_so()
    {
        ShareCtrl share = Share;
        // The recorder now reports failure. The share sheet must stay untouched, and the button
        // must return to its idle picture at once, without the usual wait.
        capture.Result = false;
        share.CaptureScreen();
        Assert.Empty(sheet.Shared);
        Assert.Equal("The picture could not be saved.", share.noticeText!.text);
        Assert.False(share.IsCapturing);
        Assert.Equal(share.shareIcons[0], share.shareButtonImage!.sprite);

        // A platform that cannot capture at all says the same.
        host.Host.ScreenCapture = new NoScreenCapture();
        // The language is switched while the scene is open, so the Korean text also shows that the
        // message is chosen at each capture.
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.KR;
        share.CaptureScreen();
        Assert.Empty(sheet.Shared);
        Assert.Equal("사진을 저장하지 못했습니다.", share.noticeText.text);
        Assert.False(share.IsCapturing);
    }

    /// <summary>
    /// Thai and Saudi Arabian cultures use other calendars by default: formatted with th-TH, the
    /// year 2026 would come out as 2569.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    public void The_file_name_keeps_the_western_calendar_whatever_the_system_culture(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("Tavrin_20260307210509.png", ShareCtrl.FileName(Evening));
        }
        finally
        {
            // Put back even when the assertion fails, so that code run later on this thread does
            // not inherit the test's culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
