namespace Tavrin.Game;

/// <summary>The boss's bullets, held inactive under "EnemyBullets" until fired.</summary>
public sealed class BossBlackHoleBullet
{
    public const string Folder = "BossBullet";

    public Template[] resources = [];
    public MemoryPool? m_Pool;
    public List<HoleBulletATT> m_Bullets = [];

    /// <summary>Makes <paramref name="count"/> idle bullets from the first template of the folder.</summary>
    public void Init(int count, float speed)
    {
        resources = Resources.LoadAll(Folder);
        if (resources.Length == 0 || count <= 0)
        {
            return;
        }
        m_Pool = new MemoryPool();
        m_Pool.InitPool(resources[0], count, GameObject.Find(EnemySceneParts.EnemyBullets)?.transform);
        foreach (GameObject obj in m_Pool.m_PoolList)
        {
            m_Bullets.Add(new HoleBulletATT(obj, speed));
        }
    }

    /// <summary>Fires the first idle bullet from the position; nothing when all five are out.</summary>
    public void Spawn(Vector3 position, Vector2 direction)
    {
        foreach (HoleBulletATT bullet in m_Bullets)
        {
            if (bullet.Obj.activeSelf)
            {
                continue;
            }
            bullet.FirePos = new Vector2(position.X, position.Y);
            bullet.Direction = direction;
            bullet.Obj.transform.position = new Vector3(position.X, position.Y, 0f);
            bullet.Obj.SetActive(true);
            if (bullet.Rigidbody2D != null)
            {
                bullet.Rigidbody2D.velocity = direction * bullet.Speed;
            }
            return;
        }
    }

    /// <summary>The bullets out now (flying or bursting).</summary>
    public int ActiveCount()
    {
        int n = 0;
        foreach (HoleBulletATT bullet in m_Bullets)
        {
            if (bullet.Obj.activeSelf)
            {
                n++;
            }
        }
        return n;
    }
}
