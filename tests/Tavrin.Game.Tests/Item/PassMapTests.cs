/*
 * Plays the real pass map scene between two stages: its layout, its shop, its exit and its options
 * panel. Every test calls Open, which builds a PassMap with the chosen stage, wallet and budget
 * and enters the scene, and then acts through the map's helpers. State that outlasts the scene
 * sits in map.Value and map.Items, so tests about leaving check those after the scene has changed.
 * Stars lie on the map as well, so wallet and budget can rise while frames run.
 */
using System.Globalization;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Item;

public sealed class PassMapTests : IDisposable
{
    private PassMap map = null!;

    public void Dispose() => map.Dispose();

    /// <summary>
    /// Keeps the map in the field so that Dispose can end it; a test that never opened one would
    /// fail there.
    /// </summary>
    private PassMap Open(int stage = 6, int wallet = 0, int boxSize = 70, int seed = 1) => map = new PassMap(stage, wallet, boxSize, seed);

    /// <summary>
    /// Cells are 1.28 wide and marker 0 is at x -5.12. For k = 13, column 3 gives -5.12 + 3 * 1.28
    /// = -1.28 and row 2 gives 2 * 1.28 = 2.56.
    /// </summary>
    [Theory]
    [InlineData(0, -5.12f, 1.28f)]
    [InlineData(1, -3.84f, 1.28f)]
    [InlineData(9, 6.4f, 1.28f)]
    [InlineData(13, -1.28f, 2.56f)]
    [InlineData(17, 3.84f, 2.56f)]
    [InlineData(58, 5.12f, 7.68f)]
    [InlineData(59, 6.4f, 7.68f)]
    public void Marker_k_stands_at_column_k_mod_10_and_row_k_div_10_plus_1(int k, float x, float y)
    {
        Open();
        Tile tile = PassMap.Tile.m_NoneTiles[k];

        Assert.Equal(60, PassMap.Tile.m_NoneTiles.Count);
        Assert.Equal(x, tile.GetPosition().X, 4);
        Assert.Equal(y, tile.GetPosition().Y, 4);
        Assert.True(tile.IsActive);
        Assert.True(tile.gameObject.CompareTag("NoneTile"));
        Assert.Equal(GameLayers.NoneTile, tile.gameObject.layer);
    }

    [Fact]
    public void The_pass_map_starts_on_marker_0_with_its_limits_its_flags_and_three_items_on_markers_13_15_17()
    {
        Open();

        Assert.Equal(PassTile.MarkerPosition(0), map.Value.startPos);
        // The limits lie 1.92, one and a half cells, inside the outer columns at -5.12 and 6.4.
        // Rounding removes float noise before the exact comparison.
        Assert.Equal((-3.2f, 4.48f), (MathF.Round(map.Value.LeftX, 4), MathF.Round(map.Value.RightX, 4)));
        Assert.True(map.Value.IsInPassMap && map.Value.IsPassStage);
        Assert.Equal(PassTile.MarkerPosition(0), PassMap.Player.transform.position);
        List<GAMEITEM> shown = map.Shown;
        // Shown is sorted by x, so the places come in marker order whichever kinds were drawn.
        Assert.Equal([PassTile.MarkerPosition(13), PassTile.MarkerPosition(15), PassTile.MarkerPosition(17)], shown.Select(i => i.Obj.transform.position));
        Assert.All(shown, i => Assert.True(i.priceObj.activeSelf && i.priceObj.transform.position == i.Obj.transform.position + new Vector3(0f, 1f, 0f)));
        Assert.Equal("Light bomb", map.Items.ItemNames[(int)ITEMKIND.LIGHTBOOM]);
        AudioSource music = PassMap.Object("InGameBGM").GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying && music.loop);
        Assert.Equal(InGameBGMCtrl.StageClipKey, music.clip!.name);
    }

    /// <summary>
    /// The rows sit on both sides of each step: 8 and 9, 12 and 13, 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(6, 20)]
    [InlineData(8, 20)]
    [InlineData(9, 30)]
    [InlineData(12, 30)]
    [InlineData(13, 40)]
    [InlineData(15, 40)]
    [InlineData(16, 50)]
    public void The_stars_of_the_pass_map_follow_the_stage_just_finished_and_come_out_over_the_bottom_row(int stage, int count)
    {
        Open(stage);
        List<GameObject> stars = [.. PassMap.Tile.star.m_Stars.Select(s => s.obj)];

        // Distinct objects are counted, so a star listed twice would not pass for two.
        Assert.Equal(count, stars.Distinct().Count());
        Assert.All(PassMap.Tile.star.m_Stars, s => Assert.True(s.isActive));
        map.Run(60);
        // Released over markers 2 to 7 and settled where they are, in the air over the bottom row
        // (but those already flying to Tavrin, who starts beside them).
        List<StarHpCtrl> waiting = [.. stars.Select(s => s.GetComponent<StarHpCtrl>()!).Where(s => s.gameObject.activeSelf && !s.isFallow)];
        // Needed because the checks after it would pass on an empty list.
        Assert.NotEmpty(waiting);
        Assert.All(waiting, s => Assert.InRange(s.transform.position.X, -4f, 5f));
        Assert.All(waiting, s => Assert.True(s.isUpAndDown));
    }

    /// <summary>
    /// The number shown is the finished stage minus 4: stage 6 leads to "2" and stage 16 to "12".
    /// </summary>
    [Theory]
    [InlineData(6, "2")]
    [InlineData(9, "5")]
    [InlineData(13, "9")]
    [InlineData(14, "10")]
    [InlineData(15, "11")]
    [InlineData(16, "12")]
    public void The_exit_shows_the_next_stage_number(int stage, string shown)
    {
        Open(stage);
        PassmapNextTile exit = PassMap.Exit;

        string text = "";
        // Tens come before units, and a place that is absent or hidden adds nothing. A digit is
        // the sprite's index in numbers; an unknown sprite would give -1 and fail the comparison.
        foreach (SpriteRenderer? place in new[] { exit.nextStageSprite_10, exit.nextStageSprite_1 })
        {
            if (place != null && place.gameObject.activeInHierarchy)
            {
                text += Array.IndexOf(exit.numbers, place.sprite).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        Assert.Equal(shown, text);
    }

    /// <summary>
    /// Stages 15 and 16 share a gradient but not a background, so the two colours are looked up
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(6, "#7c006f", "#6b3baf")]
    [InlineData(15, "#92cbe5", "#f4b059")]
    [InlineData(16, "#ff6a4f", "#f4b059")]
    public void The_backdrop_takes_the_colours_of_the_stage_just_finished(int stage, string background, string gradient)
    {
        Open(stage);

        Assert.True(HtmlColor.TryParse(background, out Color back));
        Assert.True(HtmlColor.TryParse(gradient, out Color glow));
        Assert.Equal(back, PassMap.Object("PassMapBG").GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(glow, PassMap.Object("PassBgGradient").GetComponent<SpriteRenderer>()!.color);
    }

    [Fact]
    public void The_exit_raises_the_stage_puts_the_items_away_clears_both_flags_and_loads_the_next_stage_once()
    {
        Open(wallet: 1000);
        // Raised by hand, as nothing on this map does it in the test, to see that the exit lowers
        // it.
        map.Value.isNeerUser = true;
        map.HitWithBox(map.Shown[0]);
        Assert.True(map.Items.IsCantBuyItem);

        map.WalkIntoExit();

        // Read right after the exit's one frame: the stage and flags change at once, before the
        // next scene is in place.
        Assert.Equal(7, map.Value.CurStage);
        Assert.False(map.Value.IsInPassMap || map.Value.IsPassStage || map.Value.isNeerUser || map.Value.IsUserDie);
        Assert.False(map.Items.IsCantBuyItem);
        Assert.All(map.Items.Items, i => Assert.False(i.Obj.activeSelf || i.priceObj.activeSelf));
        Assert.True(map.RunUntil(() => PassMap.ActiveScene == SceneNames.InGame, 300));
        // Tavrin stood in the exit until the scene changed, so a trigger counted twice would have
        // made this 8.
        Assert.Equal(7, map.Value.CurStage);
    }

    [Fact]
    public void One_purchase_per_pass_map_and_the_next_pass_map_sells_again()
    {
        Open(wallet: 1000);
        List<GAMEITEM> shown = map.Shown;

        map.HitWithBox(shown[0]);
        // The second hit lands while IsCantBuyItem is up and must cost nothing.
        map.HitWithBox(shown[1]);

        int price = shown[0].Price;
        Assert.True(map.Items.IsItemBuys[(int)shown[0].ItemKind]);
        Assert.False(map.Items.IsItemBuys[(int)shown[1].ItemKind]);
        Assert.Equal(1000 - price, map.Value.MyGameStar);
        // Each collected star adds a box and a lantern adds 20, 10 or 40. With both taken off,
        // exactly the starting 70 must remain, which also shows that the thrown boxes cost
        // nothing.
        Assert.Equal(70, map.Value.boxSize - (shown[0].ItemKind switch { ITEMKIND.LANTURN => 20, ITEMKIND.LANTURN10 => 10, ITEMKIND.LANTURN40 => 40, _ => 0 }) - map.Value.InGameMyStar);

        map.WalkIntoExit();
        map.Enter();
        GAMEITEM next = map.Shown[0];
        // Read after re-entering, since stars picked up in between would have changed it.
        int wallet = map.Value.MyGameStar;
        map.HitWithBox(next);
        Assert.Equal(wallet - next.Price, map.Value.MyGameStar);
    }

    [Fact]
    public void A_box_thrown_after_the_purchase_does_not_buy_that_item_when_a_later_pass_map_offers_it()
    {
        Open(wallet: 1000);
        List<GAMEITEM> shown = map.Shown;
        map.HitWithBox(shown[0]);
        GAMEITEM later = shown[1];
        map.HitWithBox(later);
        // The refused hit still leaves its mark on the collider; this leftover is what must not
        // turn into a purchase later.
        Assert.True(later.buyCollider!.IsColl);

        map.WalkIntoExit();
        map.Enter();
        int wallet = map.Value.MyGameStar;
        // The later pass map offers it again, where no box has touched it.
        foreach (GAMEITEM item in map.Shown)
        {
            item.Obj.SetActive(false);
        }
        // Placed by hand because the random offer might not include it. Marker 13 is one of the
        // three selling places.
        later.Obj.transform.position = PassTile.MarkerPosition(13);
        later.Obj.SetActive(true);
        map.Run(5);

        Assert.False(later.buyCollider.IsColl);
        Assert.False(map.Items.IsItemBuys[(int)later.ItemKind]);
        Assert.Equal(wallet, map.Value.MyGameStar);
    }

    /// <summary>
    /// Public because it is the parameter type of a public test method, which C# requires to be at
    /// least as accessible.
    /// </summary>
    public enum Way
    {
        Exit,
        OptionsExit,
        NewRun,
        Result,
        SceneLoad,
    }

    [Theory]
    [InlineData(Way.Exit, SceneNames.InGame)]
    [InlineData(Way.OptionsExit, SceneNames.Start)]
    [InlineData(Way.NewRun, SceneNames.InGame)]
    [InlineData(Way.Result, SceneNames.Result)]
    [InlineData(Way.SceneLoad, SceneNames.Start)]
    public void Leaving_by_every_way_clears_both_flags_and_puts_the_items_away(Way way, string next)
    {
        Open(wallet: 1000);
        GAMEITEM lantern = map.Items.Items[(int)ITEMKIND.LANTURN];
        // A purchase first, so that there is something to undo: the block is up and unsold items
        // show their "off" pictures.
        map.HitWithBox(map.Shown[0]);

        // Each way goes through a different entry point, and the last is a bare scene load with no
        // game code called first. The clean-up therefore can't depend on the exit tile alone.
        switch (way)
        {
            case Way.Exit:
                map.WalkIntoExit();
                break;
            case Way.OptionsExit:
                PassMap.Object("InGamePause").GetComponent<PassOptionCtrl>()!.GoToStartScene();
                break;
            case Way.NewRun:
                map.Value.NewRunReset();
                break;
            case Way.Result:
                map.Value.GotoResultScene();
                break;
            case Way.SceneLoad:
                SceneManager.LoadScene(SceneNames.Start);
                break;
        }
        // Some ways take more than a frame to change scene, so the checks wait for the expected
        // one.
        Assert.True(map.RunUntil(() => PassMap.ActiveScene == next, 300));

        Assert.False(map.Value.IsInPassMap || map.Value.IsPassStage);
        Assert.False(map.Items.IsCantBuyItem || map.Items.IsLANTURN || map.Items.IsLANTURN10 || map.Items.IsLANTURN40);
        Assert.All(map.Items.Items, i => Assert.False(i.Obj.activeSelf || i.priceObj.activeSelf));
        Assert.False(map.Items.ChoiceBox!.activeSelf || map.Items.BrokenEffect!.activeSelf);
        // The lantern must be back to its normal picture, whether it was bought, refused or not on
        // offer.
        Assert.Equal("item/lantern", lantern.MainSprite!.sprite!.key);
    }

    [Fact]
    public void Arriving_with_an_empty_budget_is_no_death_and_boxes_are_still_made_for_free()
    {
        Open(boxSize: 0);
        map.Run(30);

        Assert.False(map.Value.IsUserDie);
        Assert.True(PassMap.Player.m_LightBox.TouchTapBoxCreate(PassTile.MarkerPosition(1), false));
        // The budget began at 0 and each collected star adds one, so equality means that the box
        // made above took nothing.
        Assert.Equal(map.Value.InGameMyStar, map.Value.boxSize);
    }

    /// <summary>
    /// The rows are low budgets down to zero, all of which must leave the map without an alarm.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(3)]
    [InlineData(0)]
    public void A_low_budget_shows_its_number_but_raises_no_alarm_where_boxes_are_free(int boxSize)
    {
        Open(boxSize: boxSize);
        Assert.True(PassMap.Player.m_LightBox.TouchTapBoxCreate(PassTile.MarkerPosition(1), false));
        map.Run(60);

        GameObject budget = PassMap.Object("LightBoxUI");
        // The digits are compared with the current budget, not the row's number, because stars may
        // have raised it within the sixty frames.
        Assert.Equal(map.Value.boxSize.ToString(CultureInfo.InvariantCulture), Ui.InGame.StageUi.Read(InGameLightBoxCtrl.Prefix, InGameLightBoxCtrl.PlaceCount));
        // The warning component is absent altogether here, so neither its glow and mark nor the
        // edge glow can be found by name.
        Assert.Null(budget.GetComponent<InGameLightBoxWarningCtrl>());
        Assert.Null(GameObject.Find("LightBoxWarningGlow"));
        Assert.Null(GameObject.Find("LightBoxWarningMark"));
        Assert.Null(GameObject.Find(PlayerSceneParts.EdgeGlowName));
        LightBoxGaugeCtrl gauge = budget.transform.Find("Gauge")!.GetComponent<LightBoxGaugeCtrl>()!;
        Assert.Equal(gauge.normalColor, gauge.fillImage!.color);
    }

    [Fact]
    public void The_options_panel_holds_play_and_gives_it_back()
    {
        Open();
        PassOptionCtrl option = PassMap.Object("InGamePause").GetComponent<PassOptionCtrl>()!;

        option.OpenOption();
        Assert.True(option.OptionUI!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        option.CloseOption();
        // The closed state is read after ten frames, not straight after the call.
        map.Run(10);

        Assert.False(option.OptionUI.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(map.Value.IsButtonDown);

        // Escape, the back key, opens it and closes it again.
        map.Headless.Input.TapKey(KeyCode.Escape);
        map.Run(1);
        Assert.True(option.OptionUI.activeSelf);
        // Time scale is 0 while the panel is open, so this tap also shows that the key is still
        // read when play is held.
        map.Headless.Input.TapKey(KeyCode.Escape);
        map.Run(1);
        Assert.False(option.OptionUI.activeSelf);
    }
}
