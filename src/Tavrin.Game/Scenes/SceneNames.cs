/*
 * Holds the keys under which SceneCatalog registers scenes and which LoadingSceneCtrl.LoadScene is
 * given, together with the positions of a few of them.
 */
namespace Tavrin.Game;

/// <summary>The scenes by name, and the positions that some parts test.</summary>
public static class SceneNames
{
    public const string Opening = "OpeningScene";
    public const string Start = "StartScene";
    public const string Loading = "LoadingScene";
    public const string InGame = "InGameScene";
    public const string Pass = "PassScene";
    public const string SkineChange = "SkineChangeScene";
    public const string Result = "ResultScene";
    public const string RandomSkineChoice = "RandomSkineChoiceScene";
    public const string UpgradeBoxsize = "UpgradeBoxsizeScene";
    public const string Tutorial = "TutorialScene";
    public const string Ending = "EndingScene";

    /// <summary>
    /// These follow the call order in SceneCatalog.RegisterAll by hand: Result is the seventh call,
    /// so 6. Reordering there means changing them here.
    /// </summary>
    public const int OpeningIndex = 0;
    public const int StartIndex = 1;
    public const int InGameIndex = 3;
    public const int ResultIndex = 6;
    public const int TutorialIndex = 9;
}
