namespace Tavrin.Engine;

/// <summary>
/// The shape of an animated figure: bones (parents first) with set-up poses, parts (pictures
/// on bones, back to front), skins by name and animations by name. Content defines rigs at
/// start-up through <see cref="RigLibrary.Define"/>; definition errors (an unknown bone or
/// part name, a duplicate) throw, so they show at once. Look-ups by game code never throw.
/// </summary>
public sealed class RigData
{
    private readonly List<BoneData> bones = [];
    private readonly List<PartData> parts = [];
    private readonly Dictionary<string, SkinData> skins = new(StringComparer.Ordinal);
    private readonly List<string> skinNames = [];
    private readonly Dictionary<string, AnimationData> animations = new(StringComparer.Ordinal);

    public RigData(string key) => Key = key;

    public string Key { get; }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<PartData> Parts => parts;

    /// <summary>Skin names in definition order.</summary>
    public IReadOnlyList<string> SkinNames => skinNames;

    public IEnumerable<string> AnimationNames => animations.Keys;

    /// <summary>The skin a new skeleton wears; the first defined one unless set.</summary>
    public string? DefaultSkin { get; set; }

    /// <summary>Adds a bone; <paramref name="parent"/> must already exist (null makes a root).</summary>
    public BoneData AddBone(string name, string? parent = null, Vector2 offset = default, float rotation = 0f, Vector2? scale = null)
    {
        if (FindBone(name) != null)
        {
            throw new ArgumentException($"Rig '{Key}' already has a bone '{name}'.", nameof(name));
        }
        int parentIndex = parent == null ? -1 : RequireBone(parent).Index;
        BoneData bone = new(bones.Count, name, parentIndex)
        {
            Offset = offset,
            Rotation = rotation,
            Scale = scale ?? Vector2.One,
        };
        bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a part on top of the ones before it.</summary>
    public PartData AddPart(string name, string bone, string? picture, Vector2 offset = default, float rotation = 0f, Vector2? scale = null, Color? tint = null)
    {
        if (FindPart(name) != null)
        {
            throw new ArgumentException($"Rig '{Key}' already has a part '{name}'.", nameof(name));
        }
        PartData part = new(parts.Count, name, RequireBone(bone).Index, picture)
        {
            Offset = offset,
            Rotation = rotation,
            Scale = scale ?? Vector2.One,
            Tint = tint ?? Color.white,
        };
        parts.Add(part);
        return part;
    }

    public SkinData AddSkin(string name)
    {
        if (skins.ContainsKey(name))
        {
            throw new ArgumentException($"Rig '{Key}' already has a skin '{name}'.", nameof(name));
        }
        SkinData skin = new(this, name);
        skins[name] = skin;
        skinNames.Add(name);
        DefaultSkin ??= name;
        return skin;
    }

    public AnimationData AddAnimation(string name, float duration)
    {
        if (animations.ContainsKey(name))
        {
            throw new ArgumentException($"Rig '{Key}' already has an animation '{name}'.", nameof(name));
        }
        AnimationData animation = new(this, name, duration);
        animations[name] = animation;
        return animation;
    }

    public BoneData? FindBone(string name)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            if (bones[i].Name == name)
            {
                return bones[i];
            }
        }
        return null;
    }

    public PartData? FindPart(string name)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Name == name)
            {
                return parts[i];
            }
        }
        return null;
    }

    public SkinData? FindSkin(string? name) => name != null && skins.TryGetValue(name, out SkinData? skin) ? skin : null;

    public AnimationData? FindAnimation(string? name) => name != null && animations.TryGetValue(name, out AnimationData? a) ? a : null;

    /// <summary>Seconds of the named animation; 0 for an unknown name.</summary>
    public float DurationOf(string? name) => FindAnimation(name)?.Duration ?? 0f;

    internal BoneData RequireBone(string name) =>
        FindBone(name) ?? throw new ArgumentException($"Rig '{Key}' has no bone '{name}'.", nameof(name));

    internal PartData RequirePart(string name) =>
        FindPart(name) ?? throw new ArgumentException($"Rig '{Key}' has no part '{name}'.", nameof(name));
}
