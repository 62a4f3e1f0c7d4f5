namespace Tavrin.Game;

/// <summary>The levels bought so far ("UpgradeLevel_1", "_10"), padded to two places; at most 30 however many are stored.</summary>
public sealed class CurrentUpgradeBoxsizeNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "UpgradeLevel";

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => ValueManager.GetInstance().UpgradeLevel;
}
