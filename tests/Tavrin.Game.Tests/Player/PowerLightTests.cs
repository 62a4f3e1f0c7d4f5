/*
 * Tests the two bought light items: the power light, which swells once and kills enemies in its
 * area, and the light boom, which sets eight boxes round Tavrin. Build grants the items, then
 * makes the controller and a player light and runs one frame; each test calls it first, since ctrl
 * and light are null before. Tests trigger the items through their effect methods or keys, and
 * read the outcome from the controller, the item manager and the enemies. Tavrin himself is just
 * the position in field.Player.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Enemies;

namespace Tavrin.Game.Tests.Player;

public sealed class PowerLightTests : IDisposable
{
    private readonly EnemyField field = new(10);
    private readonly ItemManager items;
    private PowerLightItemCtrl ctrl = null!;
    private PointLight light = null!;

    public PowerLightTests()
    {
        items = ItemManager.GetInstance();
        field.Player = new Vector3(1.28f, 2.56f, 0f);
    }

    public void Dispose() => field.Dispose();

    /// <summary>
    /// An owned item needs both its flag and its entry in IsItemBuys. These and the joystick mode
    /// are set before the buttons are built, so that they are in place for the first frame.
    /// </summary>
    private void Build(bool powerLight = false, bool lightBoom = false, bool joystick = false)
    {
        items.IsPOWERLIGHT = powerLight;
        items.IsItemBuys[(int)ITEMKIND.POWERLIGHT] = powerLight;
        items.IsLIGHTBOOM = lightBoom;
        items.IsItemBuys[(int)ITEMKIND.LIGHTBOOM] = lightBoom;
        field.Value.IsJoystickOn = joystick;
        field.Host.Build(() =>
        {
            ctrl = PowerLightItemButtons.Build();
            light = new GameObject("TavrinLight").AddComponent<PointLight>();
            light.intensity = PlayerTemplates.LightIntensity;
            ctrl.PlayerLight = light;
        });
        field.Headless.Run(1);
    }

    /// <summary>
    /// Reads the die flag on the body collider of the enemy's first attribute set, so it needs an
    /// enemy that has one.
    /// </summary>
    private bool Dying(Game.Enemy enemy) => enemy.m_Attributes![0].bodyCollider!.IsDieCollision;

    /// <summary>
    /// The expected numbers are anchored positions: side by side at the same height without the
    /// joystick, one above the other with it.
    /// </summary>
    [Theory]
    [InlineData(false, -250f, -530f, -120f, -530f)]
    [InlineData(true, 275f, 110f, 275f, 270f)]
    public void An_owned_item_shows_its_button_placed_by_the_control_mode(bool joystick, float px, float py, float bx, float by)
    {
        Build(powerLight: true, lightBoom: true, joystick: joystick);

        Assert.True(ctrl.PowerLightItemButton!.activeSelf && ctrl.LightBoomItemButton!.activeSelf);
        Assert.Equal(new Vector2(px, py), ctrl.PowerLightRectTransform!.anchoredPosition);
        Assert.Equal(new Vector2(bx, by), ctrl.LightBoomRectTransform!.anchoredPosition);
        Assert.Equal(PowerLightItemButtons.LightBoomPicture(2), ctrl.LightBoomButtonImage!.sprite!.key);
        Assert.False(ctrl.PowerLightCollider!.activeSelf);
        // The eight boxes exist from the start and stay inactive until the item is used.
        Assert.Equal(8, ctrl.m_LightBoomItems.Count);
        Assert.All(ctrl.m_LightBoomItems, b => Assert.False(b.activeSelf));
    }

    /// <summary>
    /// Both keys are tapped in the same frame; with neither item owned, no button-down flag may be
    /// set.
    /// </summary>
    [Fact]
    public void Without_the_items_neither_button_shows_and_their_keys_do_nothing()
    {
        Build();
        field.Headless.Input.TapKey(PowerLightItemCtrl.PowerLightKey);
        field.Headless.Input.TapKey(PowerLightItemCtrl.LightBoomKey);
        field.Headless.Run(1);

        Assert.False(ctrl.PowerLightItemButton!.activeSelf || ctrl.LightBoomItemButton!.activeSelf);
        Assert.False(ctrl.isButtonDown || ctrl.isLightBoomButtonDown);
    }

    [Fact]
    public void The_power_light_swells_once_at_the_place_it_was_pressed_then_the_item_is_used_up()
    {
        Build(powerLight: true);
        Vector3 pressedAt = field.Player;

        ctrl.PowerLightEffect();
        // The player moves before the second call, so a restarted or following light would show up
        // as a changed position.
        field.Player = new Vector3(6f, 6f, 0f);
        ctrl.PowerLightEffect();
        Assert.True(ctrl.PowerLightCollider!.activeSelf);
        Assert.Equal(pressedAt, ctrl.PowerLightCollider.transform.position);
        Assert.Equal(GameLayers.PowerLight, ctrl.PowerLightCollider.layer);

        // Touches are ignored while the light rises and count again from its peak.
        int frames = 0;
        float peak = 0f;
        // IsButtonDown is set during the rise, so the loop measures it: LightSwell.Frames frames,
        // with the brightness sampled before each.
        while (field.Value.IsButtonDown)
        {
            peak = MathF.Max(peak, light.intensity);
            field.Headless.Run(1);
            frames++;
            Assert.Equal(ctrl.PowerLightCollider.transform.position, pressedAt);
        }
        Assert.Equal(LightSwell.Frames, frames);
        Assert.Equal(LightSwell.PeakFactor * PlayerTemplates.LightIntensity, peak, 4);

        // The fall back to normal takes about as long as the rise; two frames are added as margin.
        Assert.True(field.Headless.RunUntil(() => !ctrl.PowerLightCollider.activeSelf, LightSwell.Frames + 2));
        Assert.Equal(PlayerTemplates.LightIntensity, light.intensity);
        Assert.False(ctrl.PowerLightItemButton!.activeSelf);
        Assert.False(items.IsPOWERLIGHT || items.IsItemBuys[(int)ITEMKIND.POWERLIGHT]);

        // With the item used up, another call must leave both the area and the brightness alone.
        ctrl.PowerLightEffect();
        field.Headless.Run(5);
        Assert.False(ctrl.PowerLightCollider.activeSelf);
        Assert.Equal(PlayerTemplates.LightIntensity, light.intensity);
    }

    /// <summary>
    /// One enemy stands a cell away and one two units beyond the area's radius. Neither the hidden
    /// area before the press nor the one after the light ends may kill, even with an enemy right on
    /// Tavrin's place.
    /// </summary>
    [Fact]
    public void Enemies_that_meet_the_area_die_only_while_it_shows()
    {
        Build(powerLight: true);
        Game.Enemy inside = field.SpawnKind(E_TYPE.HIT, field.Player + new Vector3(1.28f, 0f, 0f));
        Game.Enemy outside = field.SpawnKind(E_TYPE.HIT, field.Player + new Vector3(PowerLightItemButtons.AreaRadius + 2f, 0f, 0f));
        field.Headless.Run(2);
        Assert.False(Dying(inside));

        ctrl.PowerLightEffect();
        field.Headless.Run(2);
        Assert.True(Dying(inside));
        Assert.False(Dying(outside));

        // One that comes in while the light shows dies too.
        Game.Enemy late = field.SpawnKind(E_TYPE.HIT, field.Player + new Vector3(-1.28f, 0f, 0f));
        field.Headless.Run(2);
        Assert.True(Dying(late));

        // Twice LightSwell.Frames covers the rise and the fall.
        Assert.True(field.Headless.RunUntil(() => !ctrl.PowerLightCollider!.activeSelf, 2 * LightSwell.Frames));
        Game.Enemy after = field.SpawnKind(E_TYPE.HIT, field.Player);
        field.Headless.Run(2);
        Assert.False(Dying(after));
    }

    [Fact]
    public void The_light_boom_sets_its_eight_boxes_round_tavrin_in_order()
    {
        Build(lightBoom: true);
        Vector3 p = field.Player;
        const float c = 1.28f;

        ctrl.LightBoomEffect();

        // Row by row from the upper left, leaving out Tavrin's own cell. With him at (1.28, 2.56)
        // the first box is at (0, 3.84) and the last at (2.56, 1.28).
        Vector3[] expected =
        [
            new(p.X - c, p.Y + c, 0f), new(p.X, p.Y + c, 0f), new(p.X + c, p.Y + c, 0f),
            new(p.X - c, p.Y, 0f), new(p.X + c, p.Y, 0f),
            new(p.X - c, p.Y - c, 0f), new(p.X, p.Y - c, 0f), new(p.X + c, p.Y - c, 0f),
        ];
        Assert.Equal(expected, ctrl.LightBoomPoss);
        Assert.Equal(expected, ctrl.m_LightBoomItems.Select(b => b.transform.position));
        Assert.All(ctrl.m_LightBoomItems, b => Assert.True(b.activeSelf && b.CompareTag("ItemLightBox") && b.layer == GameLayers.LightTile));
        Assert.Equal("lightbox1", ctrl.m_LightBoomAniSkeletons[0].state.GetCurrent(0)?.AnimationName);
    }

    [Fact]
    public void A_second_press_within_five_and_a_half_seconds_changes_nothing()
    {
        Build(lightBoom: true);
        ctrl.LightBoomEffect();
        // Copied into a new array, so later changes to LightBoomPoss cannot alter what is
        // compared.
        Vector3[] first = [.. ctrl.LightBoomPoss];
        field.Player += new Vector3(1.28f, 0f, 0f);

        // 300 frames are 5 s, short of the 5.5 s or 330 frames, so the next press is ignored and
        // the count stays at 1. The 31 frames further down make 331, and the press after them
        // counts.
        field.Headless.Run(300);
        ctrl.LightBoomEffect();

        Assert.Equal(1, items.LightBoomUseCount);
        Assert.Equal(first, ctrl.LightBoomPoss);
        field.Headless.Run(31);
        ctrl.LightBoomEffect();
        Assert.Equal(0, items.LightBoomUseCount);
        // The boxes now stand one cell to the right, because the accepted press uses Tavrin's new
        // place.
        Assert.Equal(first[0] + new Vector3(1.28f, 0f, 0f), ctrl.LightBoomPoss[0]);
    }

    [Fact]
    public void Its_count_goes_two_one_nought_with_the_picture_then_the_third_use_hides_the_button_and_ends_the_item()
    {
        Build(lightBoom: true);
        // The first entry is the state before any use. The three uses add one each, with a null
        // picture when the button is hidden.
        List<(int Count, string? Picture)> seen = [(items.LightBoomUseCount, ctrl.LightBoomButtonImage!.sprite?.key)];
        for (int use = 0; use < 3; use++)
        {
            field.Headless.Input.TapKey(PowerLightItemCtrl.LightBoomKey);
            field.Headless.Run(1);
            seen.Add((items.LightBoomUseCount, ctrl.LightBoomItemButton!.activeSelf ? ctrl.LightBoomButtonImage.sprite?.key : null));
            // Waits out the time between uses plus two frames, so that the next press is accepted.
            field.Headless.Run((int)(PowerLightItemCtrl.LightBoomSeconds * 60f) + 2);
        }

        // The third use sets the count back to 2 while it hides the button and clears both
        // ownership flags.
        Assert.Equal(
            [(2, PowerLightItemButtons.LightBoomPicture(2)), (1, PowerLightItemButtons.LightBoomPicture(1)), (0, PowerLightItemButtons.LightBoomPicture(0)), (2, null)],
            seen);
        Assert.False(items.IsLIGHTBOOM || items.IsItemBuys[(int)ITEMKIND.LIGHTBOOM]);
    }

    [Fact]
    public void An_item_light_box_lives_like_a_light_box_and_goes_out()
    {
        Build(lightBoom: true);
        ctrl.LightBoomEffect();
        field.Headless.Run(2);
        Assert.All(ctrl.m_LightBoomItems, b => Assert.True(b.activeSelf));
        // Touches are held off just after the use: the flag is still set two frames in and clear
        // by the eighth.
        Assert.True(field.Value.IsButtonDown);
        field.Headless.Run(6);
        Assert.False(field.Value.IsButtonDown);

        // Life and fade in frames, with ten more as margin; after that all eight boxes are
        // inactive again.
        field.Headless.Run((int)((FadeOut.LifeSeconds + FadeOut.FadeSeconds) * 60f) + 10);

        Assert.All(ctrl.m_LightBoomItems, b => Assert.False(b.activeSelf));
    }
}
