using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>
/// A picture named by key ("tile/stone0"). The content project draws the pictures and
/// defines their sizes with <see cref="Define(string, int, int, Vector2)"/> at start-up; a key that was never defined
/// is a 128 × 128 picture with a centred pivot, so layout never depends on load order.
/// One instance exists per key for the whole process (hosts on several threads share the
/// table), and a later definition updates it.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;
    public const int DefaultPixels = 128;

    private static readonly ConcurrentDictionary<string, Sprite> Table = new(StringComparer.Ordinal);

    private Sprite(string key)
    {
        this.key = key;
        width = DefaultPixels;
        height = DefaultPixels;
        pivot = new Vector2(0.5f, 0.5f);
    }

    public string key { get; }

    public string name => key;

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; }

    /// <summary>The picture's origin, 0..1 from the lower left.</summary>
    public Vector2 pivot { get; private set; }

    public float pixelsPerUnit => DefaultPixelsPerUnit;

    /// <summary>Size in world units (100 px per unit).</summary>
    public Vector2 size => new(width / DefaultPixelsPerUnit, height / DefaultPixelsPerUnit);

    /// <summary>True once the content project defined this key.</summary>
    public bool isDefined { get; private set; }

    /// <summary>Every defined key, for checks that templates name existing pictures.</summary>
    public static IEnumerable<string> DefinedKeys
    {
        get
        {
            foreach (KeyValuePair<string, Sprite> pair in Table)
            {
                if (pair.Value.isDefined)
                {
                    yield return pair.Key;
                }
            }
        }
    }

    /// <summary>The sprite of this key; never null, never throws for an unknown key.</summary>
    public static Sprite Get(string key) => Table.GetOrAdd(key, static k => new Sprite(k));

    public static bool IsDefined(string key) => Table.TryGetValue(key, out Sprite? sprite) && sprite.isDefined;

    /// <summary>Records the size and pivot of a picture; content calls this once per key.</summary>
    public static Sprite Define(string key, int width, int height, Vector2 pivot)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Sprite sprite = Get(key);
        sprite.width = width;
        sprite.height = height;
        sprite.pivot = pivot;
        sprite.isDefined = true;
        return sprite;
    }

    public static Sprite Define(string key, int width, int height) => Define(key, width, height, new Vector2(0.5f, 0.5f));

    public override string ToString() => $"Sprite '{key}' {width}x{height}";
}
