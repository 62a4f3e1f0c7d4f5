/*
 * Compares DrawList, which puts drawables in back-to-front order, with the render world's own
 * CollectVisible as the reference. Both get the same drawables from a headless host, and their
 * results must match item by item, ties included. One test sorts a single mixed scene with a new
 * list; the other keeps one list through twelve changing frames, so that anything it remembers
 * from earlier frames is tested too. Fixed random seeds make a failure repeatable.
 */
namespace Tavrin.Desktop.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost headless = new();

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Drawables_come_back_to_front_exactly_as_the_render_world_orders_them()
    {
        Random random = new(5);
        // The extra name is not among the known layers, so an unknown layer must also be ordered
        // as the reference orders it.
        string[] layers = [.. SortingLayers.Names, "NoSuchLayer"];
        headless.Host.Build(() =>
        {
            for (int i = 0; i < 400; i++)
            {
                GameObject go = new("d" + i);
                Renderer r = (i % 3) switch
                {
                    0 => go.AddComponent<SpriteRenderer>(),
                    1 => go.AddComponent<WorldText>(),
                    _ => go.AddComponent<PointLight>(),
                };
                r.sortingLayerName = layers[random.Next(layers.Length)];
                // Every seventh order is scaled to as much as 300000 either way, which would not
                // fit in 16 bits.
                r.sortingOrder = random.Next(-3, 4) * (i % 7 == 0 ? 100000 : 1);
                r.enabled = i % 11 != 0;
                if (i % 13 == 0)
                {
                    go.SetActive(false);
                }
            }
        });
        List<IWorldDrawable> expected = [], actual = [];

        headless.Host.Rendering.CollectVisible(expected);
        new DrawList().Collect(headless.Host.Rendering.Drawables, actual);

        // Of 400 objects, 37 are disabled and 31 inactive, with 3 in both groups, which leaves
        // 335. The check keeps the comparison from passing on nearly empty lists.
        Assert.True(expected.Count > 300);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void One_list_kept_across_frames_follows_changed_orders_hidden_new_and_destroyed_drawables()
    {
        Random random = new(9);
        List<SpriteRenderer> made = [];
        void Make(int n) => headless.Host.Build(() =>
        {
            for (int i = 0; i < n; i++)
            {
                SpriteRenderer r = new GameObject("d" + made.Count).AddComponent<SpriteRenderer>();
                // With three possible orders for hundreds of sprites, ties are common and their
                // order matters.
                r.sortingOrder = random.Next(0, 3);
                made.Add(r);
            }
        });
        Make(300);
        DrawList list = new();
        List<IWorldDrawable> expected = [], actual = [];
        for (int frame = 0; frame < 12; frame++)
        {
            // Quiet frames (nothing moved) between frames where a few or many things change.
            int changes = frame % 3 == 0 ? 0 : frame % 3 == 1 ? 5 : 200;
            for (int c = 0; c < changes; c++)
            {
                // Destroyed renderers stay in this list, so a later pick may change one that is
                // already gone.
                SpriteRenderer r = made[random.Next(made.Count)];
                switch (random.Next(4))
                {
                    case 0:
                        r.sortingOrder = random.Next(-2, 4);
                        break;
                    case 1:
                        r.enabled = !r.enabled;
                        break;
                    case 2:
                        r.gameObject.SetActive(!r.gameObject.activeSelf);
                        break;
                    default:
                        GameObject.Destroy(r.gameObject);
                        break;
                }
            }
            if (changes > 0)
            {
                // Adds 1 object after 5 changes and 40 after 200.
                Make(changes / 5);
            }
            headless.Host.Step();

            headless.Host.Rendering.CollectVisible(expected);
            list.Collect(headless.Host.Rendering.Drawables, actual);

            Assert.Equal(expected, actual);
        }
    }
}
