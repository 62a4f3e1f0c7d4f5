namespace Tavrin.Game;

/// <summary>The star bullets a star tile or the big star throws when a light box breaks it.</summary>
public sealed class StarBullet
{
    public const string Folder = "StarTileBullet";

    public Template[] resources = [];
    public MemoryPool? m_Pool;
    public List<STILEATT> m_Bullets = [];

    public void Init(int count, float speed, Transform? parent)
    {
        resources = Resources.LoadAll(Folder);
        if (resources.Length == 0 || count <= 0)
        {
            return;
        }
        m_Pool = new MemoryPool();
        m_Pool.InitPool(resources[0], count);
        foreach (GameObject obj in m_Pool.m_PoolList!)
        {
            if (parent != null)
            {
                obj.transform.SetParent(parent, true);
            }
            obj.SetActive(false);
            m_Bullets.Add(new STILEATT(obj, speed));
        }
    }

    /// <summary>Throws every star bullet from the position; each picks its own way.</summary>
    public void Spawn(Vector3 position, Vector2 direction)
    {
        _ = direction;
        foreach (STILEATT bullet in m_Bullets)
        {
            bullet.Obj.SetActive(true);
            bullet.Obj.transform.position = position;
        }
    }
}
