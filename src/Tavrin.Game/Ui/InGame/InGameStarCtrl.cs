namespace Tavrin.Game;

/// <summary>One digit of the wallet on the in-game interface, shown every frame.</summary>
public sealed class InGameStarCtrl : SpriteDigitCtrl
{
    public const string Prefix = "CurrentStarNum";
    public const int PlaceCount = 5;

    protected override int Places => PlaceCount;

    protected override int CurrentValue() => ValueManager.GetInstance().MyGameStar;
}
