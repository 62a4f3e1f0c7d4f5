namespace Tavrin.Engine;

/// <summary>
/// A named, timed set of keyframes on bones and parts. Content builds it with the keying
/// methods; keys may be given in any order and are sorted by time.
/// </summary>
public sealed class AnimationData
{
    private readonly RigData rig;
    private readonly List<Timeline> timelines = [];

    internal AnimationData(RigData rig, string name, float duration)
    {
        this.rig = rig;
        Name = name;
        Duration = duration < 0f ? 0f : duration;
    }

    public string Name { get; }

    /// <summary>Length in seconds at time scale 1.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>Keys the bone's rotation in degrees, added to its set-up rotation.</summary>
    public AnimationData Rotate(string bone, params (float Time, float Degrees)[] keys) =>
        AddBone(bone, TimelineProperty.Rotation, Keys(keys));

    /// <summary>Keys the bone's offset in world units, added to its set-up offset.</summary>
    public AnimationData Offset(string bone, params (float Time, float X, float Y)[] keys) =>
        AddBone(bone, TimelineProperty.Offset, Keys(keys));

    /// <summary>Keys the bone's scale, multiplying its set-up scale.</summary>
    public AnimationData Scale(string bone, params (float Time, float X, float Y)[] keys) =>
        AddBone(bone, TimelineProperty.Scale, Keys(keys));

    /// <summary>Keys the part's alpha (0..1), multiplying its tint's alpha.</summary>
    public AnimationData Alpha(string part, params (float Time, float Alpha)[] keys) =>
        AddPart(part, TimelineProperty.Alpha, Keys(keys));

    /// <summary>Keys a colour that multiplies the part's skin tint.</summary>
    public AnimationData Tint(string part, params (float Time, Color Color)[] keys)
    {
        Keyframe[] made = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            Color c = keys[i].Color;
            made[i] = new Keyframe(keys[i].Time, new Vector4(c.r, c.g, c.b, c.a));
        }
        return AddPart(part, TimelineProperty.Tint, made);
    }

    /// <summary>Poses the skeleton at <paramref name="time"/>; keyed values replace lower tracks'.</summary>
    internal void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < timelines.Count; i++)
        {
            Timeline line = timelines[i];
            Vector4 v = line.Sample(time);
            if (line.IsPartTimeline)
            {
                SkeletonPart part = skeleton.Parts[line.Target];
                if (line.Property == TimelineProperty.Alpha)
                {
                    part.AnimatedAlpha = v.X;
                }
                else
                {
                    part.AnimatedTint = new Color(v.X, v.Y, v.Z, v.W);
                }
                continue;
            }
            SkeletonBone bone = skeleton.Bones[line.Target];
            BoneData setup = bone.Data;
            switch (line.Property)
            {
                case TimelineProperty.Rotation:
                    bone.Rotation = setup.Rotation + v.X;
                    break;
                case TimelineProperty.Offset:
                    bone.Offset = setup.Offset + new Vector2(v.X, v.Y);
                    break;
                default:
                    bone.Scale = setup.Scale * new Vector2(v.X, v.Y);
                    break;
            }
        }
    }

    private AnimationData AddBone(string bone, TimelineProperty property, Keyframe[] keys)
    {
        BoneData data = rig.RequireBone(bone);
        return Add(new Timeline(data.Index, property, Sorted(keys)));
    }

    private AnimationData AddPart(string part, TimelineProperty property, Keyframe[] keys)
    {
        PartData data = rig.RequirePart(part);
        return Add(new Timeline(data.Index, property, Sorted(keys)));
    }

    private AnimationData Add(Timeline timeline)
    {
        timelines.Add(timeline);
        return this;
    }

    private static Keyframe[] Keys((float Time, float Value)[] keys)
    {
        Keyframe[] made = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            made[i] = new Keyframe(keys[i].Time, new Vector4(keys[i].Value, 0f, 0f, 0f));
        }
        return made;
    }

    private static Keyframe[] Keys((float Time, float X, float Y)[] keys)
    {
        Keyframe[] made = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            made[i] = new Keyframe(keys[i].Time, new Vector4(keys[i].X, keys[i].Y, 0f, 0f));
        }
        return made;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
        return keys;
    }
}
