namespace Tavrin.Game;

/// <summary>
/// One of the seven one-line save files: its folder, its path, its first-run text, and how
/// a change made while the file could not be read is folded into it.
/// </summary>
public sealed record SaveFile(string Folder, string RelativePath, string FirstRunText, SaveMerge Merge = SaveMerge.Choice)
{
    public static readonly SaveFile GameStar = new("/UserData", "/UserData/GameStar.txt", "0", SaveMerge.Count);
    public static readonly SaveFile Skines = new("/UserData", "/UserData/MySkineData.txt", "1 0 0 0 0 0 0 0 0 0 0 0 0", SaveMerge.Owned);
    public static readonly SaveFile BestStage = new("/InGameData", "/InGameData/MyBestStageData.txt", "0");
    public static readonly SaveFile LifeJam = new("/InGameData", "/InGameData/MyLifeJam.txt", "0", SaveMerge.Count);
    // A damaged mode file reads as neither mode, so the mode in use stays rather than turning to touch.
    public static readonly SaveFile Joystick = new("/JoyAndAD", "/JoyAndAD/MyJoystickData.txt", "0") { DamagedText = "-1" };
    public static readonly SaveFile FirstJoyOption = new("/FirstJoyOption", "/FirstJoyOption/MyFirstData.txt", "1");
    public static readonly SaveFile UpgradeBoxSize = new("/UpgradeBoxsize", "/UpgradeBoxsize/MyUpgradeBoxSize.txt", "0", SaveMerge.Count);

    /// <summary>Every text file, folder by folder, in the order a first run creates them.</summary>
    public static readonly SaveFile[] All = [GameStar, Skines, BestStage, LifeJam, Joystick, FirstJoyOption, UpgradeBoxSize];

    public const string RewardFolder = "/Data";
    public const string RewardPath = "/Data/UserData.json";

    /// <summary>Kept beside a damaged file before a later write replaces it.</summary>
    public const string DamagedSuffix = ".bad";

    /// <summary>What a damaged file reads as; its first-run text unless given.</summary>
    public string? DamagedText { get; init; }

    /// <summary>The file's name without its folder.</summary>
    public string Name => RelativePath[(Folder.Length + 1)..];
}
