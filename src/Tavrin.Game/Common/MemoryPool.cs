namespace Tavrin.Game;

/// <summary>
/// A fixed list of pre-made copies of a template. Copies are made inactive when the pool is
/// filled; taking one activates it, giving it back is deactivating it. The pool never grows.
/// </summary>
public sealed class MemoryPool
{
    public List<GameObject> m_PoolList = [];

    public int Count => m_PoolList.Count;

    public GameObject this[int index] => m_PoolList[index];

    /// <summary>Makes <paramref name="size"/> copies of one template.</summary>
    public void InitPool(Template template, int size, Transform? parent = null)
    {
        m_PoolList = new List<GameObject>(size);
        for (int i = 0; i < size; i++)
        {
            Add(template, parent);
        }
    }

    /// <summary>Each copy from one of the brick variants, chosen at random.</summary>
    public void InitPoolForBrickTile(IReadOnlyList<Template> templates, int size, Transform? parent = null)
    {
        m_PoolList = new List<GameObject>(size);
        for (int i = 0; i < size; i++)
        {
            Add(templates[GameRandom.Range(0, TileKinds.Brick.Variants)], parent);
        }
    }

    /// <summary>Each copy from a template chosen by the stage (its stone variants).</summary>
    public void InitPoolForBaseTile(IReadOnlyList<Template> templates, int size, int curStage, Transform? parent = null)
    {
        m_PoolList = new List<GameObject>(size);
        for (int i = 0; i < size; i++)
        {
            Add(templates[BaseTemplateIndex(curStage)], parent);
        }
    }

    /// <summary>
    /// The template index of one base tile: plain stone everywhere, and each stage group
    /// its own pair of variants. Index 6 is never chosen.
    /// </summary>
    public static int BaseTemplateIndex(int curStage) => (STAGE)curStage switch
    {
        STAGE.STAGE_1 or STAGE.STAGE_2 or STAGE.STAGE_3 => GameRandom.Range(0, StoneVariants.PlainShapes),
        STAGE.STAGE_4 or STAGE.STAGE_5 => GameRandom.Range(0, StoneVariants.Moss + 1),
        STAGE.STAGE_6 or STAGE.STAGE_7 or STAGE.STAGE_8 => PlainOr(StoneVariants.Roots),
        STAGE.STAGE_9 or STAGE.STAGE_10 => PlainOr(StoneVariants.Frost),
        STAGE.STAGE_11 or STAGE.STAGE_12 => PlainOr(StoneVariants.Embers),
        _ => 0,
    };

    /// <summary>The first inactive object in list order, activated; null when none is left.</summary>
    public GameObject? PushObject()
    {
        for (int i = 0; i < m_PoolList.Count; i++)
        {
            GameObject go = m_PoolList[i];
            if (!go.activeSelf && !go.IsDestroyed && !go.IsDestroyPending)
            {
                go.SetActive(true);
                return go;
            }
        }
        return null;
    }

    /// <summary>Destroys every object that is inactive now; the pool is done with afterwards.</summary>
    public void UnusedDestroy()
    {
        for (int i = 0; i < m_PoolList.Count; i++)
        {
            GameObject go = m_PoolList[i];
            if (!go.activeSelf && !go.IsDestroyed)
            {
                GameObject.Destroy(go);
            }
        }
    }

    /// <summary>Destroys every object of the pool and forgets them.</summary>
    public void Dispose()
    {
        for (int i = 0; i < m_PoolList.Count; i++)
        {
            if (!m_PoolList[i].IsDestroyed)
            {
                GameObject.Destroy(m_PoolList[i]);
            }
        }
        m_PoolList = [];
    }

    private static int PlainOr(int firstVariant) =>
        GameRandom.Range(0, 2) == 0 ? GameRandom.Range(0, StoneVariants.PlainBesidePair) : GameRandom.Range(firstVariant, firstVariant + StoneVariants.PairSize);

    private void Add(Template template, Transform? parent)
    {
        GameObject go = GameObject.Instantiate(template, parent);
        go.name = m_PoolList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + go.name;
        go.SetActive(false);
        m_PoolList.Add(go);
    }
}
