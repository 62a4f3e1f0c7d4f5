namespace Tavrin.Game;

/// <summary>The price of the next single level on the skin screen's upgrade button ("UpgradePrice_1" … "_1000").</summary>
public sealed class UpgradePriceNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "UpgradePrice";

    protected override int Places => 4;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => ValueManager.GetNextUpgradePrice(ValueManager.GetInstance().UpgradeLevel);
}
