using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>
/// A whole run by the keys from a fresh data folder: the opening, the lobby (the tutorial
/// first, through the options), the stages with their pass maps and purchases, the last
/// stage given up until the light boxes run out, the continue panel's countdown, the
/// result with a spin of its roulette (on this seed its skin gift), back to the lobby and a
/// look at the skins scene; then the save folder must hold what the run earned and the
/// result and skins screens showed.
/// </summary>
public sealed class FullRunTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "tavrin-fullrun-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_run_from_the_lobby_through_the_result_back_to_the_lobby_leaves_the_save_files_holding_what_it_earned()
    {
        GameOutcome run = GameRun.Play(seed: 12, new GameRunOptions { GiveUpFrom = Stages.First + 2, MaxFrames = 60 * 60 * 8 }, data);

        Assert.True(run.BackInLobby, $"ended in {run.LastScene}: {run.Path}");
        Assert.Equal("", run.Errors);
        string[] after = AfterResult(run);
        string[] order = [SceneNames.Opening, SceneNames.Start, SceneNames.Tutorial, SceneNames.InGame, SceneNames.Pass, SceneNames.InGame,
            SceneNames.Pass, SceneNames.InGame, SceneNames.Result, .. after];
        Assert.Equal(order, run.Scenes.Select(s => s.Scene).Where(s => s != SceneNames.Loading));
        Assert.Equal([Stages.First, Stages.First + 1], run.Cleared);
        Assert.NotEmpty(run.Bought);
        Assert.True(run.Deaths >= 1);
        Assert.Equal(Stages.First + 2, run.EndedOn);

        // What the screens showed agrees with the files, and the files with what was earned.
        SaveFolder saved = run.Saved!;
        Assert.Empty(saved.Differences(run));
        Assert.Equal(run.Collected - run.Spent, saved.Wallet);
        Assert.True(saved.Wallet > 0);
        Assert.NotNull(run.Shown.RoulettePrize);
        Assert.Equal(saved.Wallet, run.Shown.ResultWallet + RulretCtrl.PrizeStars[(int)run.Shown.RoulettePrize!]);
        Assert.Equal(saved.Wallet, run.Shown.SkinsWallet);
        Assert.Equal(3, run.Shown.ResultStage);
        Assert.Equal(Stages.First + 2, saved.BestStage);
        Assert.Equal(run.Shown.GiftSkin != null ? 5 : 4, run.Shown.SkinsOwned);
    }

    /// <summary>
    /// The end of a won game, from the second-last stage (as the command line's --stage starts
    /// it): the stage, its pass map with a purchase, the boss beaten without a continue, the
    /// ending, the result and back to the lobby; the save folder then holds the stars and the
    /// last stage. The whole game won from the opening takes too long for the suite; the
    /// README gives its command.
    /// </summary>
    [Fact]
    public void A_game_won_from_the_second_last_stage_through_the_boss_and_the_ending_stores_the_stars_and_the_last_stage()
    {
        GameOutcome run = GameRun.Play(seed: 19, new GameRunOptions { FromStage = Stages.Last - 1 }, data);

        Assert.True(run.BackInLobby, $"ended in {run.LastScene}: {run.Path}");
        Assert.Equal("", run.Errors);
        Assert.Equal([Stages.Last - 1, Stages.Last], run.Cleared);
        string[] order = [SceneNames.InGame, SceneNames.Pass, SceneNames.InGame, SceneNames.Ending, SceneNames.Result, .. AfterResult(run)];
        Assert.Equal(order, run.Scenes.Select(s => s.Scene).Where(s => s != SceneNames.Loading));
        Assert.Single(run.Bought);
        Assert.Equal(Stages.Last, run.EndedOn);
        Assert.True(run.Shown.ResultBossBadge);
        Assert.Null(run.Shown.ResultStage);

        SaveFolder saved = run.Saved!;
        Assert.Empty(saved.Differences(run));
        Assert.Equal(Stages.Last, saved.BestStage);
        Assert.Equal(run.Collected - run.Spent, saved.Wallet);
        Assert.True(saved.Wallet > 0);
        Assert.Equal(saved.Wallet, run.Shown.SkinsWallet);
    }

    // The roulette's skin gift leads through the gift to the skins scene; any other prize is let go on the result.
    private static string[] AfterResult(GameOutcome run) => run.Shown.RoulettePrize == RulretPrize.MeteorShower
        ? [SceneNames.RandomSkineChoice, SceneNames.SkineChange, SceneNames.Start]
        : [SceneNames.Start, SceneNames.SkineChange, SceneNames.Start];

    [Fact]
    public void After_the_last_stage_the_ending_the_result_and_the_lobby_store_the_wallet_and_the_last_stage_reached()
    {
        // Where a won game stands as the last stage's ending gate opens the ending.
        const int wallet = 1234;
        var options = new GameRunOptions
        {
            MaxFrames = 60 * 60,
            Launch = host =>
            {
                PersistentObjects.Build();
                ValueManager record = ValueManager.GetInstance();
                record.SetUpNewRun();
                (record.CurStage, record.MyGameStar, record.IsBossDie) = (Stages.Last, wallet, true);
                host.Start(host.Scenes.IndexOf(SceneNames.Ending));
            },
        };
        GameOutcome run = GameRun.Play(seed: 3, options, data);

        Assert.True(run.BackInLobby, $"ended in {run.LastScene}: {run.Path}");
        Assert.Equal([SceneNames.Ending, SceneNames.Result, SceneNames.Start, SceneNames.SkineChange, SceneNames.Start], run.Scenes.Select(s => s.Scene).Where(s => s != SceneNames.Loading));
        Assert.Equal("", run.Errors);
        Assert.True(run.Shown.ResultBossBadge);
        Assert.Null(run.Shown.ResultStage);
        Assert.Equal(wallet, run.Shown.ResultWallet);
        Assert.Equal(wallet, run.Shown.SkinsWallet);
        SaveFolder saved = run.Saved!;
        Assert.Empty(saved.Differences(run));
        Assert.Equal(wallet, saved.Wallet);
        Assert.Equal(Stages.Last, saved.BestStage);
    }

    public static TheoryData<int> PassMaps()
    {
        var stages = new TheoryData<int>();
        for (int stage = Stages.First; stage < Stages.Last; stage++)
        {
            stages.Add(stage);
        }
        return stages;
    }

    [Theory]
    [MemberData(nameof(PassMaps))]
    public void Every_pass_map_is_walked_an_item_bought_and_stored_at_once_and_left_for_the_next_stage(int stage)
    {
        const int wallet = 400;
        var saved = new List<(int Wallet, string? File)>();
        var options = new GameRunOptions
        {
            MaxFrames = 60 * 60,
            Until = stage + 1,
            VisitSkins = false,
            Launch = host =>
            {
                PersistentObjects.Build();
                ValueManager record = ValueManager.GetInstance();
                record.SetUpNewRun();
                (record.CurStage, record.MyGameStar) = (stage, wallet);
                host.Start(host.Scenes.IndexOf(SceneNames.Pass));
            },
        };
        bool had = false;
        int boxes = 0, raised = 0;
        (int Stage, bool[] Had, int Used) last = (0, [], 0);
        GameOutcome run = GameRun.Play(seed: stage, options, data, eachFrame: (host, _) =>
        {
            ValueManager record = ValueManager.GetInstance();
            ItemManager items = ItemManager.GetInstance();
            // The frame the item is had, the wallet's file holds what the purchase left.
            bool has = Array.IndexOf(items.IsItemBuys, true) >= 0;
            if (has && !had)
            {
                string path = host.DataDirectory + SaveFile.GameStar.RelativePath;
                saved.Add((record.MyGameStar, File.Exists(path) ? File.ReadAllText(path).Trim() : null));
                raised = record.boxSize - boxes;
            }
            had = has;
            boxes = record.boxSize;
            last = (record.CurStage, (bool[])items.IsItemBuys.Clone(), record.InGameMyUsedStar);
        });

        Assert.Equal(SceneNames.InGame, run.LastScene);
        Assert.Equal(stage + 1, last.Stage);
        ITEMKIND bought = Assert.Single(run.Bought);
        // A lantern is spent on the budget at once; any other item goes with Tavrin into the stage.
        int lantern = bought switch { ITEMKIND.LANTURN => 20, ITEMKIND.LANTURN10 => 10, ITEMKIND.LANTURN40 => 40, _ => 0 };
        Assert.True(lantern > 0 ? raised >= lantern : last.Had[(int)bought], $"{bought}: budget raised by {raised}, had {last.Had[(int)bought]}");
        Assert.Equal(ItemManager.Prices[(int)bought], last.Used);
        (int left, string? file) = Assert.Single(saved);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), file);
        Assert.Equal("", run.Errors);
    }
}
