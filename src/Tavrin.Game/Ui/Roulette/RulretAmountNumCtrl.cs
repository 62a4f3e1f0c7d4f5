namespace Tavrin.Game;

/// <summary>The amount of a prize (200 stars, 40 light boxes …) beside its picture.</summary>
public sealed class RulretAmountNumCtrl : SpriteDigitCtrl
{
    public int amount;

    protected override int Places => 3;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => amount;
}
