using System.Globalization;

namespace Tavrin.Autoplay;

/// <summary>
/// What a save folder holds, read straight from its files as the game keeps them (one line
/// each, the reward timer as JSON), and how that compares with what a run earned and the
/// screens showed.
/// </summary>
public sealed record SaveFolder(Dictionary<string, string?> Texts, string? RewardJson)
{
    public int? Wallet => Number(SaveFile.GameStar);

    public int? BestStage => Number(SaveFile.BestStage);

    public int? LifeJams => Number(SaveFile.LifeJam);

    public int? Upgrades => Number(SaveFile.UpgradeBoxSize);

    public string? Skins => Texts[SaveFile.Skines.RelativePath]?.Trim();

    public static SaveFolder Read(string folder)
    {
        var texts = new Dictionary<string, string?>();
        foreach (SaveFile file in SaveFile.All)
        {
            string path = folder + file.RelativePath;
            texts[file.RelativePath] = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        string reward = folder + SaveFile.RewardPath;
        return new SaveFolder(texts, File.Exists(reward) ? File.ReadAllText(reward) : null);
    }

    private int? Number(SaveFile file) =>
        int.TryParse(Texts[file.RelativePath]?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>One line per file, for a report.</summary>
    public string Describe() =>
        string.Join("; ", Texts.Select(t => $"{t.Key[1..]}={(t.Value == null ? "missing" : t.Value.Trim())}"))
        + $"; {SaveFile.RewardPath[1..]}={(RewardJson == null ? "missing" : RewardJson.Length + " bytes")}";

    /// <summary>
    /// Where the files differ from what a run from a fresh folder earned: the wallet is what
    /// it held at the start and the stars collected, less those spent, and what the result
    /// screen showed with its roulette's stars; the stage record is where the run ended
    /// (what the result screen showed); the skins scene afterwards shows the same wallet and
    /// as many skins as the skin file gives; no skin but the roulette's gift, no life jam
    /// and no upgrade was earned; the control files and the reward timer are as a first run
    /// makes them. Empty when all agree.
    /// </summary>
    public List<string> Differences(GameOutcome run)
    {
        var found = new List<string>();
        int expectedWallet = run.FirstWallet + run.Collected - run.Spent;
        // A run left from the pause has no result to save the wallet: the file holds it as the last purchase left it.
        if (Wallet != expectedWallet && !run.QuitToLobby)
        {
            found.Add($"wallet file {Show(Wallet)}, but {run.FirstWallet} at the start and {run.Collected} stars collected less {run.Spent} spent is {expectedWallet}");
        }
        // The result screen pays the roulette's stars on top of what it showed when it opened.
        int prize = run.Shown.RoulettePrize is RulretPrize p ? RulretCtrl.PrizeStars[(int)p] : 0;
        if (run.Shown.ResultWallet is int shown && shown + prize != Wallet)
        {
            found.Add($"wallet file {Show(Wallet)}, but the result screen showed {shown} and its roulette gave {prize}");
        }
        if (run.Shown.ResultWalletAtExit is int left && left != Wallet)
        {
            found.Add($"wallet file {Show(Wallet)}, but the result screen showed {left} when it was left");
        }
        if (run.EndedOn is int ended && BestStage != ended)
        {
            found.Add($"stage record {Show(BestStage)}, but the run ended on stage value {ended}");
        }
        if (run.Shown.ResultStage is int stage && BestStage != stage + 5)
        {
            found.Add($"stage record {Show(BestStage)}, but the result screen showed stage {stage}");
        }
        if (run.Shown.ResultBossBadge && BestStage != Stages.Last)
        {
            found.Add($"stage record {Show(BestStage)}, but the result screen showed the boss badge");
        }
        if (run.Shown.SkinsWallet is int skinsWallet && skinsWallet != Wallet)
        {
            found.Add($"wallet file {Show(Wallet)}, but the skins scene showed {skinsWallet}");
        }
        // The three extra skins always count as owned.
        int ownedInFile = TavrinAnimations.SkinCount - ExtraSkines.InAppSkine + (Skins?.Split(' ').Count(v => v == "1") ?? 0);
        if (run.Shown.SkinsOwned is int owned && owned != ownedInFile)
        {
            found.Add($"the skins scene showed {owned} skins owned, but the skin file gives {ownedInFile}");
        }
        // Only the first skin, and the one the roulette's gift drew.
        string[] skins = SaveFile.Skines.FirstRunText.Split(' ');
        if (run.Shown.GiftSkin is int gift && gift > 0 && gift < skins.Length)
        {
            skins[gift] = "1";
        }
        Expect(found, SaveFile.Skines, string.Join(' ', skins));
        Expect(found, SaveFile.LifeJam, "0");
        Expect(found, SaveFile.UpgradeBoxSize, "0");
        Expect(found, SaveFile.Joystick, "0");
        Expect(found, SaveFile.FirstJoyOption, "1");
        if (RewardJson == null || !RewardJson.StartsWith('{') || !RewardJson.Contains("\"m_bCanGetReword\"", StringComparison.Ordinal))
        {
            found.Add("reward timer file missing or not the record");
        }
        return found;
    }

    private void Expect(List<string> found, SaveFile file, string text)
    {
        if (Texts[file.RelativePath]?.Trim() != text)
        {
            found.Add($"{file.RelativePath[1..]} holds {Texts[file.RelativePath] ?? "nothing"}, not {text}");
        }
    }

    private static string Show(int? n) => n?.ToString(CultureInfo.InvariantCulture) ?? "unreadable";
}
