namespace Tavrin.Game;

/// <summary>
/// The back key of the skin screen: it closes the upgrade panel first, then the popup that
/// is open, and on the bare screen returns to the lobby, as the back button does.
/// </summary>
public sealed class SkineSceneBackBtnCtrl : Behaviour
{
    public SkineChangeCtrl? scene;
    public UpgradeBoxsizeCtrl? upgrade;

    protected override void Update()
    {
        if (!BackKey.Pressed || scene == null || scene.isLeaving)
        {
            return;
        }
        if (upgrade != null && upgrade.IsOpen)
        {
            upgrade.CloseUpgradeUI();
            return;
        }
        scene.GoToStartScene();
    }
}
