namespace Tavrin.Engine;

/// <summary>The clock of the frame loop: a fixed step of 1/60 s scaled by the time scale.</summary>
public sealed class TimeState
{
    public const float FixedStep = 1f / 60f;

    private float scale = 1f;

    /// <summary>The fixed step times the time scale; 0 while paused.</summary>
    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public float time { get; private set; }

    public float unscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long frameCount { get; private set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    internal void BeginFrame()
    {
        frameCount++;
        unscaledDeltaTime = FixedStep;
        deltaTime = FixedStep * scale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }
}
