using System.Reflection;

namespace Tavrin.Content;

/// <summary>
/// Finds every picture, clip and rig family in this assembly and makes them. The atlas
/// layout and the clips are made once per process and shared by every host (they never
/// change); the clips come from the host's cache folder when it holds a sound copy.
/// </summary>
public static class ContentLoader
{
    private static readonly Lazy<PictureBook> SharedBook = new(CollectPictures, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<SpriteAtlas> SharedAtlas = new(() => AtlasBuilder.Build(SharedBook.Value.Requests), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lock SpriteLock = new();
    private static readonly Lock ClipLock = new();
    private static bool spritesDefined;
    private static IReadOnlyList<AudioClip>? clips;

    /// <summary>The layout of every picture on the atlas pages; pages are drawn on demand.</summary>
    public static SpriteAtlas Atlas => SharedAtlas.Value;

    /// <summary>Every synthesised clip, made on first use.</summary>
    public static IReadOnlyList<AudioClip> Clips => ClipsFrom(null);

    /// <summary>
    /// Gives the host everything content makes: every sprite's size and pivot, every clip
    /// and every rig. Pictures are only measured here; their pixels come page by page
    /// through an <see cref="AtlasPageSource"/>.
    /// </summary>
    public static void Install(GameHost host)
    {
        DefineSprites();
        string cache = host.Platform.temporaryCachePath;
        foreach (AudioClip clip in ClipsFrom(string.IsNullOrEmpty(cache) ? null : cache))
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
            foreach (PictureRequest r in SharedBook.Value.Requests)
            {
                Sprite.Define(r.Key, r.Width, r.Height, r.Pivot);
            }
            spritesDefined = true;
        }
    }

    /// <summary>
    /// The clips, once per process: read from the cache under <paramref name="cacheRoot"/>
    /// when it holds a sound copy for this content, else made and stored there.
    /// </summary>
    public static IReadOnlyList<AudioClip> ClipsFrom(string? cacheRoot)
    {
        lock (ClipLock)
        {
            if (clips != null)
            {
                return clips;
            }
            ClipCache? cache = cacheRoot == null ? null : new ClipCache(cacheRoot, ContentVersion.Key);
            if (cache?.TryRead() is List<AudioClip> stored)
            {
                clips = stored;
                return clips;
            }
            IReadOnlyList<AudioClip> made = MakeClips();
            clips = made;
            if (cache != null)
            {
                // Stored in the background: the clips never change, and the start need not wait for the disk.
                _ = Task.Run(() =>
                {
                    cache.RemoveStale();
                    cache.Write(made);
                });
            }
            return clips;
        }
    }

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

    /// <summary>A fresh atlas layout of every picture (the shared one is <see cref="Atlas"/>).</summary>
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
