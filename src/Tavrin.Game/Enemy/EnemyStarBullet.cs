/*
 * Builds a fixed set of bullets once in Init and reuses them, with the object's active flag as the
 * only mark of whether a bullet is out. One Spawn overload fires a single idle bullet along a
 * direction; the other fires the whole set from four corners. Callers that must not disturb
 * bullets in flight ask ReadyCheck before the burst.
 */
namespace Tavrin.Game;

/// <summary>An enemy's bullets, held inactive under "EnemyBullets" until fired.</summary>
public sealed class EnemyStarBullet
{
    public const string Folder = "MonsterBullets";
    public const float BurstOffset = 0.2f;

    public Template[] resources = [];
    public MemoryPool? m_Pool;
    public List<StarBulletATT> m_Bullets = [];

    public void Init(int count, float speed)
    {
        resources = Resources.LoadAll(Folder);
        // Returning here leaves m_Bullets empty, so ReadyCheck gives true and both Spawn overloads
        // do nothing.
        if (resources.Length == 0 || count <= 0)
        {
            return;
        }
        m_Pool = new MemoryPool();
        m_Pool.InitPool(resources[0], count);
        Transform? parent = GameObject.Find(EnemySceneParts.EnemyBullets)?.transform;
        foreach (GameObject obj in m_Pool.m_PoolList!)
        {
            if (parent != null)
            {
                obj.transform.SetParent(parent, true);
            }
            obj.SetActive(false);
            m_Bullets.Add(new StarBulletATT(obj, speed));
        }
    }

    /// <summary>True when none of the bullets is out (flying or showing its hit).</summary>
    public bool ReadyCheck()
    {
        foreach (StarBulletATT bullet in m_Bullets)
        {
            if (bullet.Obj.activeSelf)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Fires the first idle bullet from the position; nothing when all are out.</summary>
    public void Spawn(Vector3 position, Vector2 direction)
    {
        foreach (StarBulletATT bullet in m_Bullets)
        {
            if (bullet.Obj.activeSelf)
            {
                continue;
            }
            // The direction is not normalised, so its length scales the speed: (-1, 0) at speed 3
            // gives (-3, 0).
            Launch(bullet, new Vector2(position.X, position.Y), direction * bullet.Speed);
            return;
        }
    }

    /// <summary>
    /// The four-way burst: every bullet comes out; bullets 0 to 3 fly off diagonally from
    /// the four corners around the position.
    /// </summary>
    public void Spawn(Vector3 position)
    {
        // The burst reads its speed from bullet 0, so an empty set must stop here.
        if (m_Bullets.Count == 0)
        {
            return;
        }
        // Active bullets are not skipped as in the aimed shot: one still flying is pulled back to
        // its corner.
        foreach (StarBulletATT bullet in m_Bullets)
        {
            bullet.Obj.SetActive(true);
            bullet.BoomParticle?.SetActive(false);
        }
        float s = m_Bullets[0].Speed;
        float x = position.X;
        float y = position.Y;
        float d = BurstOffset;
        // The speed goes on each axis, so the flight is about 1.41 times as fast. From (5, 3) at
        // speed 2, bullet 0 starts at (4.8, 3.2) with velocity (-2, 2).
        Place(0, new Vector2(x - d, y + d), new Vector2(-s, s));
        Place(1, new Vector2(x + d, y + d), new Vector2(s, s));
        Place(2, new Vector2(x + d, y - d), new Vector2(s, -s));
        Place(3, new Vector2(x - d, y - d), new Vector2(-s, -s));
    }

    private void Place(int index, Vector2 at, Vector2 velocity)
    {
        // A set of fewer than four leaves the later corners empty.
        if (index < m_Bullets.Count)
        {
            Place(m_Bullets[index], at, velocity);
        }
    }

    private static void Launch(StarBulletATT bullet, Vector2 at, Vector2 velocity)
    {
        bullet.Obj.SetActive(true);
        // Hides a burst effect that may still be showing from the previous hit.
        bullet.BoomParticle?.SetActive(false);
        Place(bullet, at, velocity);
    }

    private static void Place(StarBulletATT bullet, Vector2 at, Vector2 velocity)
    {
        bullet.Obj.transform.position = new Vector3(at, 0f);
        if (bullet.Rigidbody2D != null)
        {
            bullet.Rigidbody2D.velocity = velocity;
        }
    }
}
