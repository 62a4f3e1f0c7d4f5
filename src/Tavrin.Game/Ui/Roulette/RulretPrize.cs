namespace Tavrin.Game;

/// <summary>The nine prizes by box; the index is also the prize name's and the box's.</summary>
public enum RulretPrize
{
    Stars200 = 0,
    LightBox10 = 1,
    LightBox20 = 2,
    MagicStarPowder = 3,
    MeteorShower = 4,
    Shield = 5,
    BrightLight = 6,
    Stars50 = 7,
    LightBox40 = 8,
}
