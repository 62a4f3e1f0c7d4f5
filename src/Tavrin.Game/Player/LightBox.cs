namespace Tavrin.Game;

/// <summary>
/// The player's ten light boxes, made once with the player and reused: a box is free while
/// its object is inactive. Every box created outside the pass map costs one unit of budget.
/// </summary>
public sealed class LightBox
{
    public const string TemplatePath = "Item/LightBox";
    public const float ShineDelay = 0.667f;

    public Template? resources;
    public int m_MaxSize;
    public MemoryPool m_Pool = new();
    public List<Att> m_LightBoxs = [];

    /// <summary>Fills the pool and takes all ten boxes into the list, inactive.</summary>
    public void Init()
    {
        m_MaxSize = 10;
        resources = Resources.Load(TemplatePath);
        m_LightBoxs.Clear();
        if (resources == null)
        {
            return;
        }
        m_Pool.InitPool(resources, m_MaxSize);
        for (int i = 0; i < m_MaxSize; i++)
        {
            GameObject? obj = m_Pool.PushObject();
            if (obj == null)
            {
                break;
            }
            m_LightBoxs.Add(new Att(obj, obj.GetComponentInChildren<SkeletonAnimation>(includeInactive: true), obj.GetComponent<BoxCollider2D>()));
        }
        foreach (Att box in m_LightBoxs)
        {
            box.obj.SetActive(false);
        }
    }

    /// <summary>Creates a box at <paramref name="boxPos"/>; false when the budget is empty (in a stage), the place is taken or all ten are in use.</summary>
    public bool TouchTapBoxCreate(Vector3 boxPos, bool isBlue)
    {
        ValueManager value = ValueManager.GetInstance();
        // Free in the pass map, so an empty budget refuses only in a stage.
        if (value.boxSize <= 0 && !value.IsInPassMap)
        {
            return false;
        }
        int free = -1;
        for (int i = 0; i < m_LightBoxs.Count; i++)
        {
            GameObject obj = m_LightBoxs[i].obj;
            if (obj.activeSelf)
            {
                if (GridPlace.IsSame(obj.transform.position, boxPos))
                {
                    return false;
                }
            }
            else if (free < 0)
            {
                free = i;
            }
        }
        if (free < 0)
        {
            return false;
        }
        GameObject box = m_LightBoxs[free].obj;
        box.SetActive(true);
        box.transform.position = boxPos;
        SetAnimation(free, 0, isBlue ? FadeOut.AppearBlue : FadeOut.Appear, false, 1f);
        AddAnimation(free, 0, isBlue ? FadeOut.ShineBlue : FadeOut.Shine, true, 1f, ShineDelay);
        if (!value.IsInPassMap)
        {
            value.boxSize--;
        }
        return true;
    }

    /// <summary>Whether the first live box in the player's place still holds it (its trigger is on).</summary>
    public bool IsSamePos(Vector3 playerPos)
    {
        foreach (Att box in m_LightBoxs)
        {
            if (box.obj.activeSelf && GridPlace.IsSame(box.obj.transform.position, playerPos))
            {
                return box.boxCollider != null && box.boxCollider.enabled;
            }
        }
        return false;
    }

    public void SetAnimation(int index, int track, string name, bool isLoop, float timeScale)
    {
        if (m_LightBoxs[index].animation is { } animation)
        {
            animation.state.SetAnimation(track, name, isLoop).TimeScale = timeScale;
        }
    }

    public void AddAnimation(int index, int track, string name, bool isLoop, float timeScale, float delay)
    {
        if (m_LightBoxs[index].animation is { } animation)
        {
            animation.state.AddAnimation(track, name, isLoop, delay).TimeScale = timeScale;
        }
    }

    /// <summary>The boxes go with the player.</summary>
    public void Destroy()
    {
        m_Pool.Dispose();
        m_LightBoxs.Clear();
    }
}
