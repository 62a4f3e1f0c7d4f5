namespace Tavrin.Engine;

/// <summary>
/// The live pose of a rig: bones, parts, the current skin, a colour over everything (fades
/// and blinking) and a mirror (<see cref="ScaleX"/> −1). Poses are in the space of the
/// owning object; the desktop places them with the object's transform.
/// </summary>
public sealed class Skeleton
{
    private readonly SkeletonBone[] bones;
    private readonly SkeletonPart[] parts;

    public Skeleton(RigData data)
    {
        Data = data;
        bones = new SkeletonBone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = new SkeletonBone(data.Bones[i]);
        }
        parts = new SkeletonPart[data.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = new SkeletonPart(data.Parts[i]);
        }
        SetSkin(data.DefaultSkin);
        UpdateWorldTransform();
    }

    public RigData Data { get; }

    public IReadOnlyList<SkeletonBone> Bones => bones;

    /// <summary>Parts back to front.</summary>
    public IReadOnlyList<SkeletonPart> Parts => parts;

    /// <summary>The skin worn; null when none (every part shows its own picture).</summary>
    public string? SkinName { get; private set; }

    /// <summary>Multiplies every part's colour; white is as drawn.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>−1 mirrors the figure horizontally about its origin.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>
    /// Wears the named skin at once: pictures and tints of the parts it names. An unknown
    /// name changes nothing and answers false; null takes the skin off.
    /// </summary>
    public bool SetSkin(string? name)
    {
        SkinData? skin = null;
        if (name != null)
        {
            skin = Data.FindSkin(name);
            if (skin == null)
            {
                return false;
            }
        }
        SkinName = skin?.Name;
        for (int i = 0; i < parts.Length; i++)
        {
            SkeletonPart part = parts[i];
            if (skin != null && skin.TryGet(i, out SkinEntry entry))
            {
                part.Picture = entry.Picture;
                part.SkinTint = entry.Tint;
            }
            else
            {
                part.Picture = part.Data.Picture;
                part.SkinTint = part.Data.Tint;
            }
        }
        return true;
    }

    /// <summary>
    /// Shows another picture (or none, for null) on one part until the next
    /// <see cref="SetSkin"/>; animations and set-up poses leave it. False for an unknown part.
    /// </summary>
    public bool SetAttachment(string partName, string? picture)
    {
        SkeletonPart? part = FindPart(partName);
        if (part == null)
        {
            return false;
        }
        part.Picture = picture;
        return true;
    }

    /// <summary>Bones back to their set-up pose and parts to their skin's plain colours.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].ResetAnimated();
        }
    }

    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].Reset();
        }
    }

    public SkeletonBone? FindBone(string name)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i].Data.Name == name)
            {
                return bones[i];
            }
        }
        return null;
    }

    public SkeletonPart? FindPart(string name)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Data.Name == name)
            {
                return parts[i];
            }
        }
        return null;
    }

    /// <summary>Recomputes every bone's and part's transform from the current pose.</summary>
    public void UpdateWorldTransform()
    {
        Matrix3x2 root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        for (int i = 0; i < bones.Length; i++)
        {
            SkeletonBone bone = bones[i];
            Matrix3x2 local = Local(bone.Offset, bone.Rotation, bone.Scale);
            int parent = bone.Data.Parent;
            bone.World = local * (parent < 0 ? root : bones[parent].World);
        }
        for (int i = 0; i < parts.Length; i++)
        {
            SkeletonPart part = parts[i];
            PartData data = part.Data;
            part.World = Local(data.Offset, data.Rotation, data.Scale) * bones[data.Bone].World;
        }
    }

    private static Matrix3x2 Local(Vector2 offset, float rotation, Vector2 scale)
    {
        Matrix3x2 m = Matrix3x2.CreateScale(scale);
        if (rotation != 0f)
        {
            m *= Matrix3x2.CreateRotation(rotation * Mathf.Deg2Rad);
        }
        m.M31 += offset.X;
        m.M32 += offset.Y;
        return m;
    }
}
