namespace Tavrin.Game;

/// <summary>The price of the meteor-shower gift beside its button ("GiftPrice_1" … "_100").</summary>
public sealed class GiftPriceNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "GiftPrice";

    protected override int Places => 3;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => SkineChangeCtrl.GiftPrice;
}
