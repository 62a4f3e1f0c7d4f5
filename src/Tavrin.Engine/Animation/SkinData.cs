namespace Tavrin.Engine;

/// <summary>
/// A named look of a rig ("00" … "15"): a picture and tint per part. A part the skin does
/// not mention keeps its own picture and tint.
/// </summary>
public sealed class SkinData
{
    private readonly RigData rig;
    private readonly Dictionary<int, SkinEntry> entries = [];

    internal SkinData(RigData rig, string name)
    {
        this.rig = rig;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Gives the part this picture (null hides it) and tint in this skin.</summary>
    public SkinData Set(string part, string? picture, Color? tint = null)
    {
        PartData data = rig.RequirePart(part);
        entries[data.Index] = new SkinEntry(picture, tint ?? data.Tint);
        return this;
    }

    /// <summary>Changes only the tint of a part, keeping the picture it has without this skin.</summary>
    public SkinData Tint(string part, Color tint)
    {
        PartData data = rig.RequirePart(part);
        string? picture = entries.TryGetValue(data.Index, out SkinEntry old) ? old.Picture : data.Picture;
        entries[data.Index] = new SkinEntry(picture, tint);
        return this;
    }

    public bool TryGet(int partIndex, out SkinEntry entry) => entries.TryGetValue(partIndex, out entry);
}

/// <summary>What a skin puts on one part.</summary>
public readonly record struct SkinEntry(string? Picture, Color Tint);
