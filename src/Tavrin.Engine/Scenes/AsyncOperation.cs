namespace Tavrin.Engine;

/// <summary>
/// A scene load in the background. Progress climbs over a few frames to 0.9 and stays
/// there while <see cref="allowSceneActivation"/> is false; once allowed, the scene is
/// switched at the end of that frame and progress becomes 1.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    internal int BuildIndex { get; }
}
