namespace Tavrin.Game;

// What a kind shows and sounds: animations, facing, the discovery and the walk.
public abstract partial class Enemy
{
    public void SoundPlay(int i, AudioClip? clip)
    {
        AudioSource? source = m_Attributes![i].audioSource;
        if (clip != null && source != null && Value.IsEFFET)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Starts the named animation over on the track, replacing what plays or waits there,
    /// also when it is the one already playing.
    /// </summary>
    public void SetAnimation(int i, int track, string name, bool loop, float timeScale)
    {
        SkeletonAnimation? animation = m_Attributes![i].Animation;
        if (animation != null)
        {
            animation.state.SetAnimation(track, name, loop).TimeScale = timeScale;
        }
    }

    public void AddAnimation(int i, int track, string name, bool loop, float timeScale, float delay)
    {
        SkeletonAnimation? animation = m_Attributes![i].Animation;
        if (animation != null)
        {
            animation.state.AddAnimation(track, name, loop, delay).TimeScale = timeScale;
        }
    }

    /// <summary>Mirrors the enemy to face right (scale −1) or left (+1).</summary>
    protected static void Face(Attributes a, bool right)
    {
        if (a.Animation != null)
        {
            a.Animation.skeleton.ScaleX = right ? -1f : 1f;
        }
    }

    /// <summary>Moves right or left from now on, facing that way.</summary>
    protected static void FaceWay(Attributes a, bool right)
    {
        a.Direction = right ? Right : Left;
        Face(a, right);
    }

    /// <summary>Shows the "!" of a discovery again from the start.</summary>
    protected static void RestartFindParticle(Attributes a)
    {
        GameObject? find = a.bodyCollider?.FindParticle;
        if (find == null)
        {
            return;
        }
        if (find.activeSelf)
        {
            find.SetActive(false);
        }
        find.SetActive(true);
    }

    protected void PlayDiscovery(int i)
    {
        Attributes a = m_Attributes![i];
        EnemyBodyCollider? body = a.bodyCollider;
        if (body != null && body.audioClips.Count > DiscoveryClip)
        {
            SoundPlay(i, body.audioClips[DiscoveryClip]);
        }
    }

    /// <summary>Walking animation of a walking state at the kind's own speed.</summary>
    protected void Walk(int i, bool right)
    {
        Attributes a = m_Attributes![i];
        FaceWay(a, right);
        a.Speed = a.OriginSpeed;
        SetAnimation(i, 0, EnemyAnimations.Walk, true, 1f);
    }

    /// <summary>
    /// The discovery of a walker: sound, a standstill, "discovery" once and the chase
    /// animation after it, and the "!".
    /// </summary>
    protected void Discover(int i, string chaseAnimation, float chaseTimeScale)
    {
        Attributes a = m_Attributes![i];
        PlayDiscovery(i);
        a.Speed = 0f;
        SetAnimation(i, 0, EnemyAnimations.Discovery, false, 1f);
        AddAnimation(i, 0, chaseAnimation, true, chaseTimeScale, 0.467f);
        RestartFindParticle(a);
    }

    /// <summary>
    /// The animation step of the kinds that pause and walk (hitter, fleer, sideways flyer):
    /// a walking state walks, or discovers while chasing; the middle state idles.
    /// </summary>
    protected void WalkOrIdleAnimation(int i, Attributes a)
    {
        switch (a.State)
        {
            case E_STATE.RIGHT_WALK:
            case E_STATE.LEFT_WALK:
                bool right = a.State == E_STATE.RIGHT_WALK;
                if (a.IsFindUser)
                {
                    FaceWay(a, right);
                    Discover(i, EnemyAnimations.Walk, 1.8f);
                }
                else
                {
                    Walk(i, right);
                }
                break;
            case E_STATE.MID_IDLE:
                a.Direction = Vector2.Zero;
                a.Speed = 0f;
                SetAnimation(i, 0, EnemyAnimations.Idle, true, 1f);
                break;
            default:
                break;
        }
    }
}
