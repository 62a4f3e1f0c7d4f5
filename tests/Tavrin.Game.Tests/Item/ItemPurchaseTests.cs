/*
 * Covers the shop from offer to purchase to reset, mostly without a scene. ItemSpawn puts three
 * items on stands, a hit sets IsColl on an item's collider, and ItemBuyCtrl turns that hit into a
 * purchase if the wallet allows it and nothing was bought since the last reset. ItemReset ends one
 * pass map, while ALLItemReset ends the run. Wallet and box budget live in the shared
 * ValueManager, so the tests set them before a hit.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Item;

public sealed class ItemPurchaseTests : IDisposable
{
    /// <summary>
    /// The stands are two units apart, and Hit uses the middle one.
    /// </summary>
    private static readonly Vector3[] Stands = [new(-2f, 0f, 0f), new(0f, 0f, 0f), new(2f, 0f, 0f)];
    private readonly HeadlessHost host = new();
    private readonly ValueManager value;
    private readonly ItemManager items;

    public ItemPurchaseTests()
    {
        GameSetup.Install(host.Host);
        value = ValueManager.GetInstance();
        items = ItemManager.GetInstance();
        value.boxSize = 70;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Marks the item as hit by hand and runs one buying pass, so no physics step is involved. The
    /// wallet must be set first, because the price is checked within this call.
    /// </summary>
    private void Hit(ITEMKIND kind)
    {
        GAMEITEM item = items.Items[(int)kind];
        item.Obj.transform.position = Stands[1];
        item.Obj.SetActive(true);
        item.buyCollider!.IsColl = true;
        items.ItemBuyCtrl();
    }

    [Fact]
    public void The_manager_holds_one_hidden_item_per_kind_with_the_table_prices()
    {
        Assert.Equal(8, items.Items.Count);
        for (int k = 0; k < 8; k++)
        {
            Assert.Equal((ITEMKIND)k, items.Items[k].ItemKind);
            Assert.False(items.Items[k].Obj.activeSelf);
        }
        // Prices are in the order of ITEMKIND: index 1, the lantern, costs 60 and index 4, the
        // potion, costs 20.
        Assert.Equal([100, 60, 100, 150, 20, 100, 30, 90], items.Items.Select(i => i.Price));
        // The run record must hold this same manager, since run resets reach the items through
        // RunItems.
        Assert.Same(items, value.RunItems);
    }

    [Fact]
    public void Fifty_nine_stars_cannot_buy_the_lantern_and_a_later_hit_with_enough_does()
    {
        // One star short: wallet, budget and flags stay as they were and the item remains on
        // display.
        value.MyGameStar = 59;
        Hit(ITEMKIND.LANTURN);
        Assert.Equal((59, 70, false, false), (value.MyGameStar, value.boxSize, items.IsLANTURN, items.IsCantBuyItem));
        Assert.True(items.Items[1].Obj.activeSelf);

        // Now 60 - 60 leaves 0 and the budget goes from 70 to 90. The wallet is also written to
        // disk, which the file check below reads.
        value.MyGameStar = 60;
        Hit(ITEMKIND.LANTURN);

        Assert.Equal((0, 90, true, true), (value.MyGameStar, value.boxSize, items.IsLANTURN, items.IsCantBuyItem));
        Assert.Equal(60, value.InGameMyUsedStar);
        Assert.False(items.Items[1].Obj.activeSelf);
        Assert.True(items.BrokenEffect!.activeSelf);
        Assert.Equal("0", File.ReadAllText(Path.Combine(host.DataDirectory, "UserData", "GameStar.txt")).Trim());
    }

    [Fact]
    public void After_one_purchase_nothing_else_can_be_bought_in_that_pass_map()
    {
        value.MyGameStar = 1000;
        Hit(ITEMKIND.MAGICPHOTION);
        // The wallet could pay for this one too, so only the one-purchase rule refuses it: 1000 -
        // 20 leaves 980.
        Hit(ITEMKIND.MAGNET);

        Assert.True(items.IsMAGICPHOTION);
        Assert.False(items.IsMAGNET);
        Assert.Equal(980, value.MyGameStar);
        // Items that can no longer be bought switch to their "off" picture.
        Assert.Equal("item/magnet_off", items.Items[0].MainSprite!.sprite!.key);
        Assert.Equal("item/lantern_off", items.Items[7].MainSprite!.sprite!.key);

        // Ending the pass map lifts the block, and the same magnet can then be bought.
        items.ItemReset();
        Hit(ITEMKIND.MAGNET);
        Assert.True(items.IsMAGNET);
    }

    [Theory]
    [InlineData(ITEMKIND.LANTURN, 20)]
    [InlineData(ITEMKIND.LANTURN10, 10)]
    [InlineData(ITEMKIND.LANTURN40, 40)]
    public void A_lantern_adds_boxes_that_stay_and_only_its_own_flag_until_the_pass_map_is_left(ITEMKIND kind, int boxes)
    {
        value.MyGameStar = 1000;
        Hit(kind);

        Assert.Equal(70 + boxes, value.boxSize);
        Assert.Equal(kind == ITEMKIND.LANTURN, items.IsLANTURN);
        Assert.Equal(kind == ITEMKIND.LANTURN10, items.IsLANTURN10);
        Assert.Equal(kind == ITEMKIND.LANTURN40, items.IsLANTURN40);

        items.ItemReset();
        // The reset clears the flag but not the boxes: a budget raised from 70 to 110 by the forty
        // lantern stays 110.
        Assert.Equal(70 + boxes, value.boxSize);
        Assert.False(items.IsLANTURN || items.IsLANTURN10 || items.IsLANTURN40 || items.IsItemBuys[(int)kind]);
    }

    [Fact]
    public void A_bought_magnet_is_never_offered_again_in_the_run()
    {
        value.MyGameStar = 1000;
        Hit(ITEMKIND.MAGNET);
        items.ItemReset();

        // The offer is drawn at random, so a single map without the magnet would prove little;
        // forty in a row make chance unlikely. Three items must still be shown each time.
        for (int map = 0; map < 40; map++)
        {
            items.ItemSpawn(Stands);
            Assert.False(items.Items[0].Obj.activeSelf);
            Assert.Equal(3, items.Items.Count(i => i.Obj.activeSelf));
            items.ItemReset();
        }

        // Only the full reset puts the magnet back among the offers. The loop stops at the first
        // map that shows it.
        items.ALLItemReset();
        bool offered = false;
        for (int map = 0; map < 40 && !offered; map++)
        {
            items.ItemSpawn(Stands);
            offered = items.Items[0].Obj.activeSelf;
            items.ItemReset();
        }
        Assert.True(offered);
    }

    [Fact]
    public void Spawned_items_stand_on_the_three_places_with_their_price_tags_above()
    {
        items.ItemSpawn(Stands);

        var shown = items.Items.Where(i => i.Obj.activeSelf).ToList();
        // Both sides are sorted by x because the list runs by kind, while the stand each kind gets
        // is random.
        Assert.Equal(Stands.OrderBy(p => p.X), shown.Select(i => i.Obj.transform.position).OrderBy(p => p.X));
        Assert.All(shown, i => Assert.Equal(i.Obj.transform.position + new Vector3(0f, 1f, 0f), i.priceObj.transform.position));
        Assert.True(items.ChoiceBox!.activeSelf);
    }

    [Fact]
    public void The_highlight_and_texts_follow_the_item_the_player_stands_at()
    {
        items.LanguageInit();
        items.ItemSpawn(Stands);
        GAMEITEM middle = items.Items.First(i => i.Obj.activeSelf && i.Obj.transform.position == Stands[1]);

        // The player is 0.29 from the middle stand and more than 1.7 from the others, so only the
        // middle item can be the one he stands at.
        value.playerPos = new Vector3(0.29f, 0f, 0f);
        items.ChoiceBoxCtrl();

        Assert.Equal(Stands[1], items.ChoiceBox!.transform.position);
        Assert.Equal(items.ItemNames[(int)middle.ItemKind], items.NameTextMesh!.text);
        Assert.Equal(Stands[1] + new Vector3(0f, 3f, 0f), items.NameTextMesh.transform.position);
        Assert.Equal(Stands[1] + new Vector3(0f, 2f, 0f), items.InfoTextMesh!.transform.position);
    }

    [Fact]
    public void The_full_reset_clears_every_flag_the_potion_skin_and_the_light_boom_uses()
    {
        // Each value starts different from what the reset should leave, so an untouched field
        // would show up.
        items.IsPOWERLIGHT = true;
        items.IsSHIELD = true;
        items.ItemSkineNum = 7;
        items.LightBoomUseCount = 0;
        items.IsItemBuys[3] = true;

        items.ALLItemReset();

        Assert.False(items.IsPOWERLIGHT || items.IsSHIELD || items.IsItemBuys.Any(b => b));
        Assert.Equal((0, 2), (items.ItemSkineNum, items.LightBoomUseCount));
    }

    [Fact]
    public void A_light_box_touching_an_item_marks_it_hit()
    {
        items.ItemSpawn(Stands);
        GAMEITEM item = items.Items.First(i => i.Obj.activeSelf);
        var box = new GameObject("Box") { layer = GameLayers.LightTile, tag = "LightBox" };
        // Unlike Hit, this goes through physics: the box needs a body and a collider overlapping
        // the item, and one step reports the contact.
        box.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        box.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        box.transform.position = item.Obj.transform.position;

        host.Run(1);

        Assert.True(item.buyCollider!.IsColl);
    }

    [Theory]
    [InlineData(14, true, false)]
    [InlineData(15, false, true)]
    [InlineData(12, false, false)]
    public void A_run_started_from_the_lobby_gives_skin_14_the_shield_and_skin_15_the_magnet(int skin, bool shield, bool magnet)
    {
        using HeadlessHost lobby = new();
        // A second host with the lobby scene; the record and manager are fetched after its start
        // so that they belong to it.
        GameSetup.Install(lobby.Host);
        lobby.Host.Start(SceneNames.StartIndex);
        lobby.Run(1);
        ValueManager record = ValueManager.GetInstance();
        ItemManager manager = ItemManager.Instance!;
        Assert.NotNull(manager);
        // Raised beforehand so that the false expected for skins 14 and 12 shows the old run's
        // magnet being cleared.
        manager.IsMAGNET = true;
        record.PastChoiceSkineNum = skin;

        // Both resets run before anything is read. ALLItemReset clears the shield flag, so calling
        // it last would take skin 14's gift away again.
        record.RunItems!.ALLItemReset();
        record.NewRunReset();

        Assert.Equal((shield, magnet), (manager.IsSHIELD, manager.IsMAGNET));
        Assert.Equal(shield, manager.IsItemBuys[(int)ITEMKIND.SHIELD]);
    }
}
