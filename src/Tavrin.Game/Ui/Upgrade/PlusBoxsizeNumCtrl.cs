namespace Tavrin.Game;

/// <summary>The levels picked for the next purchase, the "+N" of the panel ("PlusBoxsize_1", "_10").</summary>
public sealed class PlusBoxsizeNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "PlusBoxsize";

    protected override int Places => 2;

    protected override int CurrentValue() => ValueManager.GetInstance().UpAndDownBoxSizeNum;
}
