namespace Tavrin.Game;

/// <summary>The life jams owned ("HeartNum_1" … "_1000"), every frame.</summary>
public sealed class MyLifeJamNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "HeartNum";

    protected override int Places => 4;

    protected override int CurrentValue() => ValueManager.GetInstance().MyLifeJam;
}
