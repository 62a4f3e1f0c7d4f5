using System.Reflection;

namespace Tavrin.Content;

/// <summary>
/// Finds every picture, clip and rig family in this assembly and makes them. The atlas and
/// the clips are made once per process and shared by every host (they never change).
/// </summary>
public static class ContentLoader
{
    private static readonly Lazy<SpriteAtlas> SharedAtlas = new(BuildAtlas, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<IReadOnlyList<AudioClip>> SharedClips = new(MakeClips, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lock SpriteLock = new();
    private static bool spritesDefined;

    /// <summary>The atlas of every picture, built on first use.</summary>
    public static SpriteAtlas Atlas => SharedAtlas.Value;

    /// <summary>Every synthesised clip, made on first use.</summary>
    public static IReadOnlyList<AudioClip> Clips => SharedClips.Value;

    /// <summary>
    /// Gives the host everything content makes: every sprite's size and pivot, every clip
    /// and every rig. Pictures are only measured here; their pixels come with <see cref="Atlas"/>.
    /// </summary>
    public static void Install(GameHost host)
    {
        DefineSprites();
        foreach (AudioClip clip in Clips)
        {
            host.Audio.Library.Add(clip);
        }
        foreach (IRigSet set in FindAll<IRigSet>())
        {
            set.Define(host.Rigs);
        }
    }

    /// <summary>Records every picture's size and pivot in the engine's sprite table (once per process).</summary>
    public static void DefineSprites()
    {
        lock (SpriteLock)
        {
            if (spritesDefined)
            {
                return;
            }
            foreach (PictureRequest r in CollectPictures().Requests)
            {
                Sprite.Define(r.Key, r.Width, r.Height, r.Pivot);
            }
            spritesDefined = true;
        }
    }

    /// <summary>Starts building the atlas and the clips on worker threads, so that start-up overlaps them.</summary>
    public static Task WarmUpAsync() => Task.WhenAll(Task.Run(() => SharedAtlas.Value), Task.Run(() => SharedClips.Value));

    /// <summary>Every picture request of every picture family, in family name order.</summary>
    public static PictureBook CollectPictures()
    {
        PictureBook book = new();
        foreach (IPictureSet set in FindAll<IPictureSet>())
        {
            set.Draw(book);
        }
        return book;
    }

    /// <summary>A fresh atlas of every picture (the shared one is <see cref="Atlas"/>).</summary>
    public static SpriteAtlas BuildAtlas() => AtlasBuilder.Build(CollectPictures().Requests);

    /// <summary>Makes every clip family's clips; families run in parallel, each into its own library.</summary>
    public static IReadOnlyList<AudioClip> MakeClips()
    {
        List<IClipSet> sets = FindAll<IClipSet>();
        var libraries = new ClipLibrary[sets.Count];
        Parallel.For(0, sets.Count, i =>
        {
            libraries[i] = new ClipLibrary();
            sets[i].Make(libraries[i]);
        });
        List<AudioClip> all = [];
        HashSet<string> seen = new(StringComparer.Ordinal);
        foreach (ClipLibrary library in libraries)
        {
            foreach (string key in library.Keys)
            {
                if (!seen.Add(key))
                {
                    throw new InvalidOperationException($"The clip '{key}' is made twice.");
                }
                all.Add(library.Get(key));
            }
        }
        return all;
    }

    /// <summary>One instance of every concrete class implementing <typeparamref name="T"/>, in full name order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        List<Type> types = [];
        foreach (Type type in typeof(ContentLoader).Assembly.GetTypes())
        {
            if (typeof(T).IsAssignableFrom(type) && type is { IsInterface: false, IsAbstract: false }
                && type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) != null)
            {
                types.Add(type);
            }
        }
        types.Sort((a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        List<T> made = new(types.Count);
        foreach (Type type in types)
        {
            made.Add((T)Activator.CreateInstance(type, nonPublic: true)!);
        }
        return made;
    }
}
