namespace Tavrin.Engine;

/// <summary>The keys of one property of one bone or part, sorted by time.</summary>
public sealed class Timeline
{
    private readonly Keyframe[] keys;

    internal Timeline(int target, TimelineProperty property, Keyframe[] keys)
    {
        Target = target;
        Property = property;
        this.keys = keys;
    }

    /// <summary>Bone index for bone properties, part index for part properties.</summary>
    public int Target { get; }

    public TimelineProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    internal bool IsPartTimeline => Property is TimelineProperty.Alpha or TimelineProperty.Tint;

    /// <summary>The value at <paramref name="time"/>: linear between keys, held outside them.</summary>
    public Vector4 Sample(float time)
    {
        if (keys.Length == 0)
        {
            return Vector4.Zero;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            Keyframe next = keys[i];
            if (time < next.Time)
            {
                Keyframe prev = keys[i - 1];
                float span = next.Time - prev.Time;
                float t = span <= 0f ? 1f : (time - prev.Time) / span;
                return Vector4.Lerp(prev.Value, next.Value, t);
            }
        }
        return keys[^1].Value;
    }
}
