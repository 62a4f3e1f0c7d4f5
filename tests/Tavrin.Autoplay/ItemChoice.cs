namespace Tavrin.Autoplay;

/// <summary>
/// What a careful player buys in a pass map. A lantern first while the light boxes are fewer
/// than a stage takes (a stage of the first half takes some forty, and running out of them
/// ends the climb), the biggest the wallet pays for. Then the shield: it takes any one
/// deadly hit, the boss's and its bullets' too, where the last stage offers no continue; so
/// before the last stage it comes first unless the boxes are very low. Anything else only
/// with a shield's price left over, so that the next pass map can still replace a shield
/// used up on the way; and never the potion, which changes only Tavrin's looks.
/// </summary>
public static class ItemChoice
{
    /// <summary>Below this many light boxes a lantern comes before anything.</summary>
    public const int LowBoxes = 100;

    /// <summary>Before the last stage, below this many a lantern still comes before the shield.</summary>
    public const int LastLowBoxes = 60;

    private static readonly ITEMKIND[] Lanterns = [ITEMKIND.LANTURN40, ITEMKIND.LANTURN, ITEMKIND.LANTURN10];

    // With a shield's price kept back: what kills shadows about to meet Tavrin (three booms,
    // then the one power light), more stars (light boxes, and shields later), then boxes.
    private static readonly ITEMKIND[] Spare =
        [ITEMKIND.LIGHTBOOM, ITEMKIND.POWERLIGHT, ITEMKIND.MAGNET, ITEMKIND.LANTURN40, ITEMKIND.LANTURN, ITEMKIND.LANTURN10];

    /// <summary>
    /// The kind to buy among <paramref name="offered"/> with <paramref name="wallet"/> stars,
    /// <paramref name="boxes"/> light boxes and a shield or not, after the stage value
    /// <paramref name="stage"/> (the next is one more); null to buy nothing.
    /// </summary>
    public static ITEMKIND? Pick(IReadOnlyList<ITEMKIND> offered, int wallet, int boxes, bool shielded, int stage)
    {
        int shield = ItemManager.Prices[(int)ITEMKIND.SHIELD];
        bool last = stage + 1 == Stages.Last;
        if (boxes < (last && !shielded ? LastLowBoxes : LowBoxes) && First(offered, Lanterns, wallet) is ITEMKIND lantern)
        {
            return lantern;
        }
        if (!shielded && offered.Contains(ITEMKIND.SHIELD) && wallet >= shield)
        {
            return ITEMKIND.SHIELD;
        }
        return First(offered, Spare, wallet - shield);
    }

    // The first of the wanted kinds on offer that the money pays for.
    private static ITEMKIND? First(IReadOnlyList<ITEMKIND> offered, ITEMKIND[] wanted, int money)
    {
        foreach (ITEMKIND kind in wanted)
        {
            if (offered.Contains(kind) && ItemManager.Prices[(int)kind] <= money)
            {
                return kind;
            }
        }
        return null;
    }
}
