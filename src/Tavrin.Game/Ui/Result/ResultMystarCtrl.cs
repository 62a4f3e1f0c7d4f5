namespace Tavrin.Game;

/// <summary>The result screen's star total ("MyGameStarNum_1" … "_10000").</summary>
public sealed class ResultMystarCtrl : SpriteDigitCtrl
{
    public const string Prefix = "MyGameStarNum";

    protected override int Places => 5;

    protected override int CurrentValue() => ValueManager.GetInstance().MyGameStar;
}
