namespace Tavrin.Desktop.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost headless = new();

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Drawables_come_back_to_front_exactly_as_the_render_world_orders_them()
    {
        Random random = new(5);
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

        Assert.True(expected.Count > 300);
        Assert.Equal(expected, actual);
    }
}
