using System.Runtime.CompilerServices;
using static Tavrin.Engine.Tests.UI.UiElements;

namespace Tavrin.Engine.Tests.UI;

/// <summary>A screen left by a key press on its button is let go once the next scene is on.</summary>
public sealed class KeyClickTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public KeyClickTests()
    {
        host.Host.Scenes.Register("Menu", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            GameObject go = Element("Go", canvas.transform, new Vector2(360f, 640f), new Vector2(200f, 100f));
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(static () => SceneManager.LoadScene("Next"));
        });
        host.Host.Scenes.Register("Next", static () => _ = new GameObject("next"));
        host.Host.Start(0);
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_button_pressed_by_a_key_is_not_held_after_its_scene_is_gone()
    {
        WeakReference menu = PressGoByKey();
        host.Run(2);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(menu.IsAlive, "the menu's button outlives its scene");
    }

    // Apart, so that no local of the test keeps the button alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PressGoByKey()
    {
        GameObject go = GameObject.Find("Go")!;
        Assert.Same(go, host.Host.Ui.Focus.current?.gameObject);
        host.Input.TapKey(KeyCode.Z);
        return new WeakReference(go);
    }
}
