using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop;

/// <summary>
/// One texture of the atlas: made the first time something on it is drawn, and given back
/// by its atlas when nothing on it has been drawn for a while (it is made again on use).
/// A page made outside the atlas (the round pictures) is made on first use and stays.
/// </summary>
internal sealed class GpuPage : IDisposable
{
    private readonly GpuAtlas? owner;
    private readonly Func<Texture2D>? make;
    private Texture2D? texture;

    public GpuPage(GpuAtlas owner, int index)
    {
        this.owner = owner;
        Index = index;
    }

    /// <summary>A page of its own, made by <paramref name="make"/> on first use and kept.</summary>
    public GpuPage(Func<Texture2D> make)
    {
        this.make = make;
        Index = -1;
    }

    /// <summary>The atlas page's number; -1 for a page of its own.</summary>
    public int Index { get; }

    /// <summary>The frame of the atlas in which the texture was last asked for.</summary>
    public long LastUsed { get; private set; }

    public bool IsLoaded => texture != null;

    /// <summary>The texture, made now if it is not on the card.</summary>
    public Texture2D Texture
    {
        get
        {
            if (owner != null)
            {
                LastUsed = owner.Frame;
                texture ??= owner.Load(Index);
            }
            return texture ??= make!();
        }
    }

    /// <summary>Gives the texture back; the next use makes it again.</summary>
    public void Release()
    {
        if (owner != null)
        {
            texture?.Dispose();
            texture = null;
        }
    }

    public void Dispose()
    {
        texture?.Dispose();
        texture = null;
    }
}
