namespace Tavrin.Game;

/// <summary>The light-box icon, kept just left of the budget's highest digit.</summary>
public sealed class InGameLightBoxSideCtrl : SideIconCtrl
{
    protected override int Number(ValueManager value) => value.boxSize;
}
