namespace Tavrin.Game;

/// <summary>
/// The star icon of the wallet, placed by the digits of <c>MyStarNum</c>, which stays 0
/// during play, so the icon keeps its one-digit place.
/// </summary>
public sealed class InGameStarSideCtrl : SideIconCtrl
{
    protected override int Number(ValueManager value) => value.MyStarNum;
}
