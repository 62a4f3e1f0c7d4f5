using Tavrin.Desktop;

namespace Tavrin.Autoplay;

/// <summary>
/// The whole game in the real window, played by the same <see cref="GamePlayer"/> through
/// the desktop host's step hook (keys only), from a fresh data folder. A screenshot is saved
/// a moment after every scene is entered, after every death (the continue panel), at the
/// lobby's and the result's roulette prizes, the skin's start popup, each pass-map purchase,
/// the boss's end, the ending's logo and the skin gift's draw,
/// and every half minute inside a stage; the run quits
/// once it is back in the lobby after the result. Prints what it saw and the save check.
/// </summary>
internal static class WindowRun
{
    /// <summary>Frames after a scene begins before its picture is taken: its fades and panels have settled.</summary>
    private const int SettleFrames = 40;

    private const int StageShotEvery = 60 * 30;

    /// <summary>The ending's logo has faded in: three seconds, then some two hundred steps of its fade.</summary>
    private const int EndingLogoFrames = (60 * 3) + 200 + 60;

    /// <summary>Plays; <paramref name="firstScene"/> opens a scene instead of the opening (as the game's own option does), e.g. the ending.</summary>
    public static int Play(int seed, string shots, GameRunOptions run, string? language, string? firstScene = null)
    {
        Directory.CreateDirectory(shots);
        string data = Path.Combine(Path.GetTempPath(), $"tavrin-window-{seed}-{Guid.NewGuid():N}");
        if (GameSession.PrepareDataFolder(data, out string? problem) is not string folder)
        {
            Console.Error.WriteLine("autoplay: " + problem);
            return 2;
        }
        var options = new LaunchOptions { DataDirectory = folder, Seed = seed, Stage = run.FromStage, Frames = run.MaxFrames, Mute = true, Language = language, Scene = firstScene };
        GamePlayer player = (firstScene == null ? run : run with { TutorialFirst = false }).NewPlayer();
        var taken = new List<string>();
        bool sawResult = false;
        int frame = 0, lobbyFrames = 0, shot = 0, diedAt = -1, prizeAt = -1, giftAt = -1, askedAt = -1, lobbyPrizeAt = -1, popupAt = -1, boughtAt = -1, bought = 0, bossAt = -1;
        string scene = "";
        int sceneFrames = 0;
        DesktopStart start = DesktopStart.Begin(options);
        using (var game = new TavrinGame(options, start))
        {
            game.BeforeStep = (host, _) =>
            {
                frame++;
                string now = SceneManager.GetActiveScene().name;
                // Once the run is over (back in the lobby after the result and the skins), nothing more is pressed.
                if (!player.Finished)
                {
                    player.Frame(host);
                }
                sceneFrames = now == scene ? sceneFrames + 1 : 0;
                scene = now;
                bool At(int since, int after) => since >= 0 && frame == since + after;
                bool inStage = now is SceneNames.InGame or SceneNames.Tutorial or SceneNames.Pass;
                // The continue panel as each death brings it up (the player takes its continue within a few frames).
                bool dead = ValueManager.GetInstance().IsUserDie;
                diedAt = dead && diedAt < 0 ? frame : dead ? diedAt : -1;
                bool panel = dead && frame - diedAt == 2;
                // The boss's end as the star bullets bring it down, and the ending's logo once it has faded in.
                bossAt = ValueManager.GetInstance().IsBossDie && bossAt < 0 && now == SceneNames.InGame ? frame : bossAt;
                bool logo = now == SceneNames.Ending && sceneFrames == EndingLogoFrames;
                // The roulette's prize and the skin gift's draw as they are shown.
                prizeAt = player.Shown.RoulettePrize != null && prizeAt < 0 ? frame : prizeAt;
                lobbyPrizeAt = player.Shown.LobbyPrize != null && lobbyPrizeAt < 0 ? frame : lobbyPrizeAt;
                // A pass map's item with its name and description over it, as the light box goes up to buy it.
                boughtAt = player.Bought.Count > bought ? frame : boughtAt;
                bought = player.Bought.Count;
                // The skin's start popup as it opens in the skins scene.
                popupAt = popupAt < 0 && MenuKeys.Shown("StartUI") ? frame : popupAt;
                giftAt = player.Shown.GiftSkin != null && giftAt < 0 ? frame : giftAt;
                // The lobby once its intro is over, and its question before the tutorial.
                askedAt = askedAt < 0 && MenuKeys.Shown(OptionRows.TutorialPanelName) ? frame : askedAt;
                string? extra = panel ? "Continue" : At(bossAt, 20) ? "BossBeaten" : logo ? "EndingLogo" : At(prizeAt, 20) ? "Roulette" : At(lobbyPrizeAt, 20) ? "LobbyRoulette"
                    : At(popupAt, 4) ? "SkinPopup" : At(boughtAt, 2) ? "Buying" : At(giftAt, 30) ? "Gift"
                    : At(askedAt, 20) ? "TutorialQuestion" : now == SceneNames.Start && sceneFrames == 440 ? "Lobby" : null;
                if (extra != null || sceneFrames == (now == SceneNames.Loading ? 20 : SettleFrames) || (inStage && sceneFrames > 0 && sceneFrames % StageShotEvery == 0))
                {
                    string what = extra ?? now;
                    string name = $"{++shot:D3}-{what}{(now == SceneNames.InGame ? "-" + ValueManager.GetInstance().CurStage : "")}-{frame}.png";
                    string path = Path.Combine(shots, name);
                    if (host.ScreenCapture?.CaptureNextFrame(path) == true)
                    {
                        taken.Add(name);
                    }
                }
                sawResult |= now == SceneNames.Result;
                lobbyFrames = player.Finished ? lobbyFrames + 1 : 0;
                if (lobbyFrames == SettleFrames + 10)
                {
                    Application.Quit();
                }
            };
            game.Run();
        }
        Console.WriteLine($"window seed {seed}: back in the lobby {sawResult && scene == SceneNames.Start} after {frame} frames; "
            + $"cleared {string.Join(',', player.Cleared)}; gave up {string.Join(',', player.GaveUp)}; bought {string.Join(',', player.Bought)}; "
            + $"deaths {player.Deaths}, continues {player.Continues}; last scene {scene}");
        Console.WriteLine("scenes: " + string.Join(" > ", player.Scenes.Select(s => s.Scene)));
        Console.WriteLine($"shown: result wallet {player.Shown.ResultWallet}, result stage {player.Shown.ResultStage}, roulette {player.Shown.RoulettePrize}, "
            + $"gift skin {player.Shown.GiftSkin}, skins scene wallet {player.Shown.SkinsWallet} and skins {player.Shown.SkinsOwned}; collected {player.Collected}");
        Console.WriteLine($"saved: {SaveFolder.Read(folder).Describe()}");
        Console.WriteLine($"{taken.Count} screenshots in {shots}");
        Directory.Delete(folder, recursive: true);
        return sawResult && scene == SceneNames.Start ? 0 : 1;
    }
}
