namespace Tavrin.Game;

/// <summary>
/// The light boxes a run in the chosen skin starts with, on the start popup
/// ("StartBoxSize_1" … "_100"): the skin's base budget plus the bought upgrade levels.
/// </summary>
public sealed class StartBoxSizeNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "StartBoxSize";

    protected override int Places => 3;

    protected override int CurrentValue()
    {
        ValueManager value = ValueManager.GetInstance();
        int skinBase = value.PastChoiceSkineNum is >= SkineOwnership.FirstExtraSkine and < TavrinAnimations.SkinCount ? ValueManager.SkinBoxSize : ValueManager.BaseBoxSize;
        return skinBase + value.UpgradeLevel;
    }
}
