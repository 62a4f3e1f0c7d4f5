namespace Tavrin.Game;

/// <summary>The result screen's star count of the run ("MyStarNum_1" … "_1000"); below 0 it reads 0.</summary>
public sealed class ResultSceneNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "MyStarNum";

    protected override int Places => 4;

    protected override int CurrentValue() => Math.Max(0, ValueManager.GetInstance().MyStarNum);
}
