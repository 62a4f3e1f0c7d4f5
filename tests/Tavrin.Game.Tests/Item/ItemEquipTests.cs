/*
 * Checks what the player wears: the skin on the skeleton and the shield. Rigs are defined on the
 * host first, then each test sets the item or skin choice, spawns a player and reads the result
 * after a frame. The drawn skin number lives in the item manager, not in the player, which is how
 * it outlasts one.
 */
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.Item;

public sealed class ItemEquipTests : IDisposable
{
    private readonly PlayerField field = new();

    public ItemEquipTests()
    {
        // Must come before any Spawn, since the tests read skins from the skeleton that a spawned
        // player carries.
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(field.Headless.Host.Rigs);
        }
    }

    public void Dispose() => field.Dispose();

    private string? SkinOf(PlayerControl player) => player.skeletonAnimation!.skeleton.SkinName;

    [Fact]
    public void The_potion_picks_one_random_skin_for_the_run_and_every_later_stage_wears_it()
    {
        field.Value.PastChoiceSkineNum = 0;
        PlayerControl first = field.Spawn(1, 1);
        Assert.Equal("00", SkinOf(first));

        field.Items.IsMAGICPHOTION = true;
        field.Run(1);
        int chosen = field.Items.ItemSkineNum;
        // The draw covers 1 to 13; skins 14 and 15 can be chosen but do not come from the potion.
        Assert.InRange(chosen, 1, 13);
        Assert.Equal(TavrinAnimations.SkinName(chosen), SkinOf(first));

        // The first player is destroyed so that the skin on the next can only come from the stored
        // number.
        GameObject.Destroy(first.gameObject);
        PlayerControl next = field.Spawn(3, 1);
        Assert.Equal(chosen, field.Items.ItemSkineNum);
        Assert.Equal(TavrinAnimations.SkinName(chosen), SkinOf(next));
    }

    [Fact]
    public void The_shield_shows_while_it_lasts_and_breaks_when_used()
    {
        PlayerControl player = field.Spawn(1, 1);
        ItemEquipCtrl equip = player.GetComponentInChildren<ItemEquipCtrl>()!;
        Assert.False(equip.Shield!.activeSelf);

        field.Items.GiveSkinShield();
        field.Run(1);
        Assert.True(equip.Shield.activeSelf);

        // Lowering the flag is the whole signal for a used shield; the change from on to off
        // starts the break effect.
        field.Items.IsSHIELD = false;
        field.Run(1);
        Assert.False(equip.Shield.activeSelf);
        Assert.True(equip.ShieldDestroyEffect!.activeSelf);
        field.Seconds(2.1f);
        Assert.False(equip.ShieldDestroyEffect.activeSelf);
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(15, "15")]
    [InlineData(16, "00")]
    public void The_chosen_skin_is_worn_and_a_number_above_fifteen_keeps_the_current_one(int chosen, string skin)
    {
        field.Value.PastChoiceSkineNum = chosen;
        PlayerControl player = field.Spawn(1, 1);
        Assert.Equal(skin, SkinOf(player));
    }
}
