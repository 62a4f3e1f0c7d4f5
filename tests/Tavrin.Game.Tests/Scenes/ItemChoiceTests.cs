using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>What the autoplayer buys in a pass map, from what is offered, the wallet, the boxes and the shield.</summary>
public sealed class ItemChoiceTests
{
    private const ITEMKIND None = (ITEMKIND)(-1);

    [Theory]
    // Boxes short: the biggest lantern the wallet pays for, before the shield.
    [InlineData(new[] { ITEMKIND.SHIELD, ITEMKIND.LANTURN40, ITEMKIND.LANTURN10 }, 200, 60, false, 8, ITEMKIND.LANTURN40)]
    [InlineData(new[] { ITEMKIND.SHIELD, ITEMKIND.LANTURN40, ITEMKIND.LANTURN10 }, 89, 60, false, 8, ITEMKIND.LANTURN10)]
    // Boxes enough: the shield; with one already, nothing that would leave less than a shield's price.
    [InlineData(new[] { ITEMKIND.SHIELD, ITEMKIND.LANTURN40, ITEMKIND.MAGNET }, 150, 120, false, 8, ITEMKIND.SHIELD)]
    [InlineData(new[] { ITEMKIND.LANTURN40, ITEMKIND.MAGNET, ITEMKIND.MAGICPHOTION }, 150, 120, true, 8, None)]
    [InlineData(new[] { ITEMKIND.LANTURN40, ITEMKIND.MAGNET, ITEMKIND.MAGICPHOTION }, 200, 120, true, 8, ITEMKIND.MAGNET)]
    // The potion is never bought.
    [InlineData(new[] { ITEMKIND.MAGICPHOTION, ITEMKIND.POWERLIGHT, ITEMKIND.LIGHTBOOM }, 110, 120, false, 8, None)]
    // Before the last stage the shield comes first unless the boxes are very low.
    [InlineData(new[] { ITEMKIND.SHIELD, ITEMKIND.LANTURN40, ITEMKIND.LANTURN }, 200, 80, false, 16, ITEMKIND.SHIELD)]
    [InlineData(new[] { ITEMKIND.SHIELD, ITEMKIND.LANTURN40, ITEMKIND.LANTURN }, 200, 50, false, 16, ITEMKIND.LANTURN40)]
    public void The_pick_follows_the_boxes_the_shield_and_the_money_kept_for_one(ITEMKIND[] offered, int wallet, int boxes, bool shielded, int stage, ITEMKIND expected)
    {
        ITEMKIND? pick = ItemChoice.Pick(offered, wallet, boxes, shielded, stage);

        Assert.Equal(expected == None ? null : expected, pick);
    }
}
