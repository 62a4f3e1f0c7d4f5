/*
 * Plays the pass map's options by keys alone, on a map opened at stage 7 with 40 stars in the
 * wallet. One test walks the focus from the continue button to the music switch and on to the
 * exit, and checks the effect of each press.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Item;

namespace Tavrin.Game.Tests.Ui.Options;

public sealed class PassMapOptionsTests : IDisposable
{
    private readonly PassMap map = new(stage: 7, wallet: 40);

    public void Dispose()
    {
        Time.timeScale = 1f;
        map.Dispose();
    }

    private void Key(KeyCode key)
    {
        map.Headless.Input.TapKey(key);
        map.Run(1);
    }

    private static string? Focused => GameHost.Current.Ui.Focus.current?.gameObject.name;

    [Fact]
    public void The_pass_map_options_share_the_switches_and_leave_for_the_lobby_as_a_stage_does()
    {
        map.Value.InGameMyStar = 12;
        Key(KeyCode.Escape);
        map.Run(1);
        Assert.Equal("ContinueButton", Focused);
        Key(KeyCode.DownArrow);
        Assert.Equal("BgmButton", Focused);
        Key(KeyCode.Z);
        Assert.False(map.Value.IsBGM);
        Assert.DoesNotContain(map.Headless.Audio.Looping, c => c.name == InGameBGMCtrl.StageClipKey);

        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Assert.Equal("ExitButton", Focused);
        Key(KeyCode.Z);
        // Leaving gives back the stars collected on the map: 40 in the wallet less 12 makes 28.
        Assert.Equal(28, map.Value.MyGameStar);
        Assert.True(map.RunUntil(() => PassMap.ActiveScene == SceneNames.Start));
    }
}
