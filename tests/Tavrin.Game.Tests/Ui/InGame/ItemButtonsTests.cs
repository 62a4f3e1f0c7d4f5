/*
 * Drives the two light items on a real stage: where their buttons sit, which keys they name, and
 * how the power light swells the player's light and returns it to rest. Two tests set up
 * HeadlessHost by hand because the item flags must be set before the scene starts, and StageUi
 * starts it in its constructor. StageUi's static lookups still serve them, as they find objects by
 * name in the running scene.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

public sealed class ItemButtonsTests
{
    [Fact]
    public void On_a_stage_the_item_buttons_sit_on_its_interface_and_a_press_swells_tavrins_own_light()
    {
        using var headless = new HeadlessHost(seed: 3);
        GameSetup.Install(headless.Host);
        ItemManager items = ItemManager.GetInstance();
        items.IsPOWERLIGHT = true;
        items.IsLIGHTBOOM = true;
        ValueManager.GetInstance().CurStage = 6;
        ValueManager.GetInstance().boxSize = 70;
        headless.Host.Start(SceneNames.InGameIndex);
        headless.Run(3);

        GameObject holder = StageUi.Object(PowerLightItemButtons.HolderName);
        Assert.Equal(InGameInterface.CanvasName, holder.transform.parent!.gameObject.name);
        PowerLightItemCtrl ctrl = holder.GetComponent<PowerLightItemCtrl>()!;
        Assert.True(ctrl.PowerLightItemButton!.activeSelf && ctrl.LightBoomItemButton!.activeSelf);
        PointLight light = StageUi.Player.m_Light!;
        // The controller must hold the very light the player carries; an equal copy would swell
        // without lighting the play.
        Assert.Same(light, ctrl.PlayerLight);

        headless.Input.TapKey(PowerLightItemCtrl.PowerLightKey);
        headless.Run(20);

        Assert.True(light.intensity > PlayerTemplates.LightIntensity * 2f);
        Assert.True(ctrl.PowerLightCollider!.activeSelf);
        // The collider going inactive marks the end of the swell, and by then the intensity must
        // be exactly the resting value again.
        Assert.True(headless.RunUntil(() => !ctrl.PowerLightCollider.activeSelf, 2 * LightSwell.Frames));
        Assert.Equal(PlayerTemplates.LightIntensity, light.intensity);
    }

    /// <summary>Off the phones each item button names its key (and the pad's) on a plate under it; a phone shows the buttons bare.</summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, KeyHints.PowerLight, KeyHints.LightBoom)]
    [InlineData(RuntimePlatform.Android, null, null)]
    public void Off_the_phones_each_item_button_names_its_key(RuntimePlatform platform, string? powerKeys, string? boomKeys)
    {
        using var stage = new StageUi(stage: 6, platform: platform);
        PowerLightItemCtrl ctrl = StageUi.Object(PowerLightItemButtons.HolderName).GetComponent<PowerLightItemCtrl>()!;

        Assert.Equal(powerKeys, KeysOf(ctrl.PowerLightItemButton!));
        Assert.Equal(boomKeys, KeysOf(ctrl.LightBoomItemButton!));
    }

    /// <summary>
    /// Gives null when the button has no key plate, which is what the phone case expects. Inactive
    /// texts are searched too, so the result does not depend on the button being shown.
    /// </summary>
    private static string? KeysOf(GameObject button) =>
        button.transform.Find(PowerLightItemButtons.KeyPlateName)?.GetComponentInChildren<Text>(includeInactive: true)?.text;

    [Fact]
    public void A_death_in_the_swell_leaves_the_light_dim_and_a_revival_brings_back_its_rest_not_the_swell()
    {
        using var headless = new HeadlessHost(seed: 3);
        GameSetup.Install(headless.Host);
        ItemManager.GetInstance().IsPOWERLIGHT = true;
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = 6;
        value.boxSize = 70;
        headless.Host.Start(SceneNames.InGameIndex);
        headless.Run(3);
        PowerLightItemCtrl ctrl = StageUi.Object(PowerLightItemButtons.HolderName).GetComponent<PowerLightItemCtrl>()!;
        PointLight light = StageUi.Player.m_Light!;

        ctrl.PowerLightEffect();
        headless.Run(20);
        // Emptying the budget kills Tavrin within one frame, 20 frames into the swell.
        value.boxSize = 0;
        headless.Run(1);
        Assert.True(value.IsUserDie);
        float dim = light.intensity;
        Assert.True(dim < PlayerTemplates.LightIntensity);
        // Waits twice the swell's length, so a swell still running after the death would have
        // changed the light by now.
        headless.Run(2 * LightSwell.Frames);
        Assert.Equal(dim, light.intensity);

        // The budget is refilled before the restart, since an empty one means death.
        value.boxSize = 10;
        value.ReStartCurrentStage();
        headless.Run(2);
        Assert.Equal(PlayerTemplates.LightIntensity, light.intensity);
    }
}
