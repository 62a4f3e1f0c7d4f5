/*
 * Checks Transform.Find against a small tree, body with arm/hand/finger and leg, by comparing the
 * name of the object found.
 */
namespace Tavrin.Engine.Tests.Core;

public sealed class TransformFindTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("arm", "arm")]
    [InlineData("arm/hand", "hand")]
    [InlineData("arm/hand/finger", "finger")]
    [InlineData("leg", "leg")]
    [InlineData("hand", null)]
    [InlineData("arm/foot", null)]
    [InlineData("arm/", null)]
    [InlineData("", null)]
    public void Find_follows_a_path_of_direct_children_active_or_not(string path, string? expected)
    {
        Transform body = new GameObject("body").transform;
        Transform arm = Child(body, "arm");
        Transform hand = Child(arm, "hand");
        Child(hand, "finger");
        // Switched off so that the "leg" case shows inactive children are found too.
        Child(body, "leg").gameObject.SetActive(false);

        // A failed lookup becomes null here. "hand" is one, being a grandchild of body rather than
        // a direct child.
        Assert.Equal(expected, body.Find(path)?.gameObject.name);
    }

    private static Transform Child(Transform parent, string name)
    {
        Transform child = new GameObject(name).transform;
        child.SetParent(parent, false);
        return child;
    }
}
