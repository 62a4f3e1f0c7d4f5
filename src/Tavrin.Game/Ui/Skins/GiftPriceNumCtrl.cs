namespace Tavrin.Game;

/// <summary>
/// The price of the meteor-shower gift beside its button ("GiftPrice_1" … "_100"), reddened
/// while the wallet cannot pay it, so a press that does nothing says why.
/// </summary>
public sealed class GiftPriceNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "GiftPrice";
    public static readonly Color Short = new(1f, 0.45f, 0.45f, 1f);

    protected override int Places => 3;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => SkineChangeCtrl.GiftPrice;

    protected override void LateUpdate()
    {
        if (image != null)
        {
            image.color = ValueManager.GetInstance().MyGameStar >= SkineChangeCtrl.GiftPrice ? Color.white : Short;
        }
    }
}
