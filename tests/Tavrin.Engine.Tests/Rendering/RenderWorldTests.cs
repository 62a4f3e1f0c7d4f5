/*
 * Exercises the host's rendering side without a screen: draw order, sorting layers, sprite
 * definitions, cameras, particle bursts and capture. Objects are made inside Host.Build or a
 * registered scene, then host.Run advances whole frames so that timed effects and end-of-frame
 * removal can take place. The results are read back through Host.Rendering, Camera.main or the
 * component itself. The xUnit runner makes a new instance for each test, so tests do not share a
 * host.
 */
namespace Tavrin.Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The order of calls matters to callers: sprites with equal layer and sorting order are drawn
    /// in the order in which they were made here.
    /// </summary>
    private SpriteRenderer Sprite(string name, string layer, int order)
    {
        SpriteRenderer r = null!;
        host.Host.Build(() =>
        {
            r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        });
        return r;
    }

    [Fact]
    public void Drawables_sort_by_layer_then_order_then_first_activation_and_leave_when_destroyed()
    {
        SpriteRenderer front = Sprite("front", "Front", -5);
        SpriteRenderer tileB = Sprite("tileB", "Tile", 2);
        SpriteRenderer tileA = Sprite("tileA", "Tile", 2);
        SpriteRenderer bg = Sprite("bg", "Background", 100);
        SpriteRenderer odd = Sprite("odd", "NoSuchLayer", 0);
        SpriteRenderer hidden = Sprite("hidden", "Player", 0);
        hidden.enabled = false;
        List<IWorldDrawable> drawn = [];

        host.Host.Rendering.CollectVisible(drawn);
        // The layer outranks the order, so bg with 100 comes first and front with -5 last. The
        // unknown layer of odd sorts as Default, before Tile. tileB precedes tileA because it was
        // made first, and the disabled sprite is left out.
        Assert.Equal(["bg", "odd", "tileB", "tileA", "front"], drawn.ConvertAll(d => d.gameObject.name));

        GameObject.Destroy(tileB.gameObject);
        tileA.gameObject.SetActive(false);
        host.Run(1);
        host.Host.Rendering.CollectVisible(drawn);
        Assert.Equal(["bg", "odd", "front"], drawn.ConvertAll(d => d.gameObject.name));
        // Being hidden is not the same as being gone: of six drawables only the destroyed tileB
        // leaves, while the inactive tileA and the disabled one stay registered.
        Assert.Equal(5, host.Host.Rendering.Drawables.Count);
    }

    [Fact]
    public void Sorting_layers_run_back_to_front_in_the_fixed_order()
    {
        Assert.Equal(["Background", "Default", "Tile", "Item", "Enemy", "Player", "Effect", "Front", "UI"], SortingLayers.Names);
        Assert.Equal(SortingLayers.IndexOf("Default"), SortingLayers.IndexOf(null));
    }

    [Fact]
    public void An_unknown_sprite_is_a_cell_sized_picture_until_content_defines_it()
    {
        Sprite s = Engine.Sprite.Get("test/render/undefined");
        Assert.False(s.isDefined);
        Assert.Equal(new Vector2(1.28f, 1.28f), s.size);

        Engine.Sprite.Define("test/render/undefined", 256, 64, new Vector2(0.5f, 0f));
        // Define fills in the instance already handed out, so a reference taken before the content
        // was defined sees the new size. At 100 pixels to a unit, 256 × 64 becomes 2.56 × 0.64.
        Assert.Same(s, Engine.Sprite.Get("test/render/undefined"));
        Assert.Equal(new Vector2(2.56f, 0.64f), s.size);
        Assert.Contains("test/render/undefined", Engine.Sprite.DefinedKeys);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_maps_screen_to_world_and_back()
    {
        Camera first = null!;
        Camera tagged = null!;
        host.Host.Build(() =>
        {
            first = new GameObject("Other").AddComponent<Camera>();
            GameObject go = new("Main") { tag = "MainCamera" };
            tagged = go.AddComponent<Camera>();
            go.transform.position = new Vector3(3f, 10f, -10f);
        });
        Assert.Same(tagged, Camera.main);

        tagged.gameObject.SetActive(false);
        // With the tagged camera inactive, the untagged one serves as a fallback; it was also made
        // first, so creation order alone would have picked it above.
        Assert.Same(first, Camera.main);
        tagged.gameObject.SetActive(true);

        // 720 × 1280 screen, half height 5: the top right corner is (3 + 2.8125, 15).
        Vector3 corner = tagged.ScreenToWorldPoint(new Vector3(720f, 1280f, 0f));
        // Half the width is 5 × 720 / 1280 = 2.8125, added to the camera's x of 3; half the height
        // added to its y of 10 gives 15.
        Assert.Equal(5.8125f, corner.X, 4);
        Assert.Equal(15f, corner.Y, 4);
        Vector3 back = tagged.WorldToScreenPoint(new Vector3(4f, 9f, 0f));
        Vector3 again = tagged.ScreenToWorldPoint(back);
        Assert.Equal(4f, again.X, 4);
        Assert.Equal(9f, again.Y, 4);
    }

    [Fact]
    public void Destroyed_cameras_and_drawables_leave_the_lists_even_when_nobody_reads_them()
    {
        host.Host.Scenes.Register("Shot", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            new GameObject("Tile").AddComponent<SpriteRenderer>();
        });
        host.Host.Scenes.Register("Again", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            new GameObject("Tile").AddComponent<SpriteRenderer>();
        });
        host.Host.Start(0);

        // A headless host never draws: only the host's own frame end may drop them.
        for (int i = 0; i < 20; i++)
        {
            // The start scene is "Shot", so even steps go to "Again" and odd ones back, and each
            // load really changes the scene.
            SceneManager.LoadScene(i % 2 == 0 ? "Again" : "Shot");
            host.Run(1);
        }

        // Each scene brings one camera and one drawable. The start and 20 loads build 21 of each,
        // so anything above 1 is a leftover of a scene already gone.
        Assert.Equal(1, host.Host.Rendering.HeldCameraCount);
        Assert.Equal(1, host.Host.Rendering.HeldDrawableCount);
    }

    [Fact]
    public void A_burst_plays_on_activation_flies_out_and_ends_and_a_paused_game_freezes_it()
    {
        ParticleBurst burst = null!;
        host.Host.Build(() =>
        {
            burst = new GameObject("fx").AddComponent<ParticleBurst>();
            burst.lifetime = 0.5f;
            burst.speed = 2f;
        });
        Assert.True(burst.isPlaying);

        // At 60 frames a second this is 0.25 s, half the lifetime: alpha is 0.5, and speed 2
        // carries a particle at most 0.5 units.
        host.Run(15);
        Assert.True(burst.GetParticle(0, out Vector2 offset, out float alpha, out _));
        Assert.InRange(offset.Length(), 0.1f, 0.5f);
        Assert.Equal(0.5f, alpha, 2);

        host.Host.Time.timeScale = 0f;
        // These 60 frames would outlast the lifetime twice over if the burst did not follow the
        // scaled time.
        host.Run(60);
        Assert.True(burst.isPlaying);
        host.Host.Time.timeScale = 1f;
        // With the 15 frames before the pause this makes 31, one more than the 30 that fill 0.5 s,
        // so rounding cannot leave the burst playing.
        host.Run(16);
        Assert.False(burst.isPlaying);
        Assert.False(burst.GetParticle(0, out _, out _, out _));

        burst.loop = true;
        burst.Play();
        // Two seconds are four lifetimes, so only looping can keep it playing.
        host.Run(120);
        Assert.True(burst.isPlaying);
        burst.Stop();
        Assert.False(burst.isPlaying);
    }

    [Fact]
    public void Without_a_platform_capture_and_share_do_nothing_and_say_so()
    {
        Assert.False(host.Host.ScreenCapture.CaptureNextFrame(Path.Combine(host.CacheDirectory, "x.png")));
        Assert.False(host.Host.Share.Share("x.png", "Tavrin", "High Score"));
        Assert.False(File.Exists(Path.Combine(host.CacheDirectory, "x.png")));
    }
}
