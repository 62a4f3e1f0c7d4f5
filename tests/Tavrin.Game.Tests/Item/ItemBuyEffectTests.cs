/*
 * Checks which effects appear when an item flag is raised on the shared ItemManager. The
 * constructor wires an ItemBuyEffectCtrl to plain objects and runs one frame, in which the effects
 * are put away. Each test then raises flags, runs a frame and looks at what became visible.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Item;

public sealed class ItemBuyEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ItemManager items;
    private ItemBuyEffectCtrl effects = null!;
    private SkeletonAnimation gauge = null!;

    public ItemBuyEffectTests()
    {
        GameSetup.Install(host.Host);
        items = ItemManager.GetInstance();
        // Set away from the origin so that a burst shown at the player can be told from one that
        // never moved.
        ValueManager.GetInstance().playerPos = new Vector3(2f, 3f, 0f);
        host.Host.Build(() =>
        {
            var holder = new GameObject("Effects");
            effects = holder.AddComponent<ItemBuyEffectCtrl>();
            effects.BuyEffect = new GameObject("Burst");
            effects.LightBoxPieces = [new GameObject("Gauge")];
            effects.SkineEffects = [new GameObject("Sparkles"), new GameObject("Sparkles2")];
            gauge = effects.LightBoxPieces[0].AddComponent<SkeletonAnimation>();
            // The gauge is both a shown piece and the interface animation, so its object and its
            // component are checked separately.
            effects.InterfaceAnimation = gauge;
        });
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Everything_starts_hidden_and_the_lantern_shows_its_burst_and_gauge_for_one_point_six_seconds()
    {
        Assert.False(effects.BuyEffect!.activeSelf || effects.LightBoxPieces[0].activeSelf || effects.SkineEffects[0].activeSelf);
        Assert.False(gauge.enabled);

        items.IsLANTURN = true;
        host.Run(1);
        Assert.True(effects.BuyEffect.activeSelf);
        Assert.Equal(new Vector3(2f, 3f, 0f), effects.BuyEffect.transform.position);
        Assert.True(effects.LightBoxPieces[0].activeSelf && gauge.enabled);

        // Only the end is checked: 101 frames after the flag was raised, the gauge must be hidden
        // and its animation off.
        host.Run(100);
        Assert.False(effects.LightBoxPieces[0].activeSelf || gauge.enabled);
    }

    [Fact]
    public void The_forty_lantern_plays_no_lantern_effect_and_the_potion_shows_its_sparkles()
    {
        items.IsLANTURN40 = true;
        // Both flags go up in the same frame, so the sparkles prove that the effects ran while the
        // burst stayed hidden.
        items.IsMAGICPHOTION = true;
        host.Run(1);

        Assert.False(effects.BuyEffect!.activeSelf);
        Assert.All(effects.SkineEffects, e => Assert.True(e.activeSelf));
    }
}
