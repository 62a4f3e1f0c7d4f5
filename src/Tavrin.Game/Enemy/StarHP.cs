namespace Tavrin.Game;

/// <summary>
/// A purse of collectable stars held inactive under "Stars" until its owner lets them out.
/// Each star comes out once per stage however often the purse is opened.
/// </summary>
public sealed class StarHP
{
    public const string TemplatePath = "Item/StarHP/StarHP";
    public const float DropBelow = 0.1f;

    public Template? resources;
    public MemoryPool? m_Pool;
    public List<StarATT> m_Stars = [];

    public void Init(int count)
    {
        resources = Resources.Load(TemplatePath);
        if (resources == null || count <= 0)
        {
            return;
        }
        m_Pool = new MemoryPool();
        m_Pool.InitPool(resources, count);
        Transform? stars = GameObject.Find(EnemySceneParts.Stars)?.transform;
        // Every copy of the pool, held inactive: taking them one by one would hand out the
        // first copy again each time, since it is put away before the next is taken.
        for (int n = 0; n < m_Pool.Count; n++)
        {
            GameObject obj = m_Pool[n];
            m_Stars.Add(new StarATT(obj));
            if (stars != null)
            {
                obj.transform.SetParent(stars, true);
            }
            obj.SetActive(false);
        }
    }

    /// <summary>True while at least one star has not come out yet.</summary>
    public bool HasHeldStars
    {
        get
        {
            foreach (StarATT star in m_Stars)
            {
                if (!star.isActive)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Enemy stars are drawn at half size.</summary>
    public void StarSizeControl()
    {
        foreach (StarATT star in m_Stars)
        {
            star.obj.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        }
    }

    /// <summary>Lets every held star out just below the position.</summary>
    public void Spawn(Vector3 position)
    {
        foreach (StarATT star in m_Stars)
        {
            if (!star.isActive)
            {
                Release(star, position);
            }
        }
    }

    /// <summary>Lets every held star out along a path: entries 2 to 7 of the list, then 2 again.</summary>
    public void Spawn(List<Vector3> positions)
    {
        if (positions.Count == 0)
        {
            return;
        }
        int k = 0;
        foreach (StarATT star in m_Stars)
        {
            if (star.isActive)
            {
                continue;
            }
            int entry = Math.Min(2 + (k % 6), positions.Count - 1);
            Release(star, positions[entry]);
            k++;
        }
    }

    private static void Release(StarATT star, Vector3 position)
    {
        star.obj.SetActive(true);
        star.obj.transform.position = new Vector3(position.X, position.Y - DropBelow, 0f);
        star.isActive = true;
    }
}
