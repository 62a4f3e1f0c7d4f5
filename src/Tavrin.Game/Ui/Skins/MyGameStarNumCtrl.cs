namespace Tavrin.Game;

/// <summary>The star wallet on the skin screen ("StarNum_1" … "_10000"), every frame.</summary>
public sealed class MyGameStarNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "StarNum";

    protected override int Places => 5;

    protected override int CurrentValue() => ValueManager.GetInstance().MyGameStar;
}
