namespace Tavrin.Game;

/// <summary>The total price of the levels picked, on the panel's buy button ("UpgradeTotal_1" … "_10000"), every frame.</summary>
public sealed class UpgradeUIPriceNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "UpgradeTotal";

    public UpgradeBoxsizeCtrl? upgrade;

    protected override int Places => 5;

    protected override int CurrentValue() => upgrade?.m_UpgradePrice ?? 0;
}
