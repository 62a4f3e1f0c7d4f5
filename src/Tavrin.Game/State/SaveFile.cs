namespace Tavrin.Game;

/// <summary>One of the seven one-line save files: its folder, its path and its first-run text.</summary>
public sealed record SaveFile(string Folder, string RelativePath, string FirstRunText)
{
    public static readonly SaveFile GameStar = new("/UserData", "/UserData/GameStar.txt", "0");
    public static readonly SaveFile Skines = new("/UserData", "/UserData/MySkineData.txt", "1 0 0 0 0 0 0 0 0 0 0 0 0");
    public static readonly SaveFile BestStage = new("/InGameData", "/InGameData/MyBestStageData.txt", "0");
    public static readonly SaveFile LifeJam = new("/InGameData", "/InGameData/MyLifeJam.txt", "0");
    public static readonly SaveFile Joystick = new("/JoyAndAD", "/JoyAndAD/MyJoystickData.txt", "0");
    public static readonly SaveFile FirstJoyOption = new("/FirstJoyOption", "/FirstJoyOption/MyFirstData.txt", "1");
    public static readonly SaveFile UpgradeBoxSize = new("/UpgradeBoxsize", "/UpgradeBoxsize/MyUpgradeBoxSize.txt", "0");

    /// <summary>Every text file, folder by folder, in the order a first run creates them.</summary>
    public static readonly SaveFile[] All = [GameStar, Skines, BestStage, LifeJam, Joystick, FirstJoyOption, UpgradeBoxSize];

    public const string RewardFolder = "/Data";
    public const string RewardPath = "/Data/UserData.json";

    /// <summary>Kept beside a damaged file before a later write replaces it.</summary>
    public const string DamagedSuffix = ".bad";
}
