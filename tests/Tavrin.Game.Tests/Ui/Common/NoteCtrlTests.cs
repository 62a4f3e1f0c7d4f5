/*
 * Checks the queue of short notes that NoteCtrl shows over the game, driving the host frame by
 * frame and reading the displayed text. The notes are queued as functions of the language manager,
 * so a visible note can change its language.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui;

public sealed class NoteCtrlTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public NoteCtrlTests()
    {
        GameSetup.Install(host.Host);
        host.Host.Start(SceneNames.StartIndex);
        host.Run(2);
    }

    public void Dispose() => host.Dispose();

    private static string? Shown => NoteCtrl.Instance?.ShownText;

    [Fact]
    public void Notes_show_one_after_another_in_the_current_language_over_scene_changes_and_pauses()
    {
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        NoteCtrl.Show(static m => m.SaveWriteFailText());
        NoteCtrl.Show(static m => m.SaveSharedText());
        host.Run(1);
        Assert.Equal("Progress cannot be saved right now.", Shown);
        Canvas canvas = NoteCtrl.Instance!.GetComponent<Canvas>()!;
        Assert.True(canvas.sortingOrder >= NoteCtrl.SortingOrder);

        // It stays over the next scene and counts real time, so a pause does not hold it.
        SceneManager.LoadScene(SceneNames.Loading);
        host.Host.Time.timeScale = 0f;
        // The first note is still up, so its text must be fetched again to appear in Korean.
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.KR;
        host.Run(60);
        Assert.Equal("지금은 진행 상황을 저장할 수 없습니다.", Shown);
        Assert.True(NoteCtrl.Instance!.band!.activeInHierarchy);

        // With the 1 and 60 frames already run this makes Seconds * 60 + 2, just past the first
        // note's time at 60 frames a second. The second note then gets its own full time.
        host.Run((int)(NoteCtrl.Seconds * 60) - 59);
        Assert.Equal(LanguageManager.GetInstance().SaveSharedText(), Shown);
        host.Run((int)(NoteCtrl.Seconds * 60) + 1);
        Assert.Null(Shown);
        Assert.False(NoteCtrl.Instance!.band!.activeInHierarchy);
    }
}
