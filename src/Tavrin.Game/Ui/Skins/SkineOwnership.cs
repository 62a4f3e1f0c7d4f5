namespace Tavrin.Game;

/// <summary>
/// Which skins the player owns: skins 13 to 15 always, skins 0 to 12 as the collection
/// holds them (1 owned, 0 not); anything else, a number out of range included, is neither.
/// </summary>
public static class SkineOwnership
{
    public const int FirstExtraSkine = ExtraSkines.InAppSkine;

    public static SKINE_OWN Of(int skin)
    {
        if (skin is >= FirstExtraSkine and < TavrinAnimations.SkinCount)
        {
            return SKINE_OWN.OWNED;
        }
        List<int> owned = ValueManager.GetInstance().MySkines;
        if (skin < 0 || skin >= owned.Count)
        {
            return SKINE_OWN.UNKNOWN;
        }
        return owned[skin] switch
        {
            1 => SKINE_OWN.OWNED,
            0 => SKINE_OWN.NOT_OWNED,
            _ => SKINE_OWN.UNKNOWN,
        };
    }

    /// <summary>Skins owned: the three extra ones and every entry of the collection that is 1.</summary>
    public static int Count()
    {
        int count = TavrinAnimations.SkinCount - FirstExtraSkine;
        List<int> owned = ValueManager.GetInstance().MySkines;
        // A longer stored line holds no skins of ours past the thirteenth.
        int collection = Math.Min(owned.Count, FirstExtraSkine);
        for (int i = 0; i < collection; i++)
        {
            if (owned[i] == 1)
            {
                count++;
            }
        }
        return count;
    }
}
