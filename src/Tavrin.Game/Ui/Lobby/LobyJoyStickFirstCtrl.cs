namespace Tavrin.Game;

/// <summary>The lobby's controls button: the control-mode panel straight from the lobby.</summary>
public sealed class LobyJoyStickFirstCtrl : Behaviour
{
    public GameObject? ControllerOption;

    public void MainControllerOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        ControllerOption?.SetActive(true);
    }
}
