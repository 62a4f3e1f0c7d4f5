namespace Tavrin.Game;

/// <summary>The result scene's "Exit": to the lobby with a plain reset (no one is dead there, no boss beaten).</summary>
public sealed class ResultADCtrl : Behaviour
{
    public void InterstitialCheck()
    {
        ValueManager value = ResultUICtrl.ShortReset();
        value.IsButtonDown = false;
        value.IsUserDie = false;
        value.IsBossDie = false;
        value.boxSize = ValueManager.BaseBoxSize;
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }
}
