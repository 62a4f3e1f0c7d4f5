/*
 * Turns the player's state into skeleton animations and sounds on two tracks: track 0 carries the
 * body's idle, jump and landing, track 1 the facing or a whole movement such as a walk or a push.
 * Code that changes m_State, such as CrystalFlight, raises m_IsChangeAni; ChooseAnimation answers
 * that request and clears it. It also records the facing in m_Direction, which the crystal flight
 * reads when it ends. The box code plays its create and refusal clips through the same helpers.
 */
namespace Tavrin.Game;

public sealed partial class PlayerControl
{
    /// <summary>
    /// Does nothing without a skeleton, so the state logic around it, flags and sounds included,
    /// still runs.
    /// </summary>
    public void SetAnimation(int track, string name, bool isLoop, float timeScale)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.SetAnimation(track, name, isLoop).TimeScale = timeScale;
        }
    }

    public void AddAnimation(int track, string name, bool isLoop, float timeScale, float delay)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.AddAnimation(track, name, isLoop, delay).TimeScale = timeScale;
        }
    }

    /// <summary>
    /// The slot's number is the index into AnimationName, so the enum's order and the array's must
    /// change together.
    /// </summary>
    private string Anim(ANIMATION_STATE slot) => AnimationName[(int)slot];

    private void SetAnimation(int track, ANIMATION_STATE slot, bool isLoop, float timeScale) =>
        SetAnimation(track, Anim(slot), isLoop, timeScale);

    private void AddAnimation(int track, ANIMATION_STATE slot, bool isLoop, float timeScale, float delay) =>
        AddAnimation(track, Anim(slot), isLoop, timeScale, delay);

    private ANIMATION_STATE DirectionSlot() => FacingOf(m_State) switch
    {
        Facing.Left => ANIMATION_STATE.DIR_L,
        Facing.Right => ANIMATION_STATE.DIR_R,
        _ => ANIMATION_STATE.DIR_UP,
    };

    /// <summary>
    /// Needed before walk, fall, push and crystal, which set only track 1; idle and jump put their
    /// own clip on track 0 and do without it.
    /// </summary>
    private void ClearDefault()
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.AnimationName = null;
        }
    }

    /// <summary>
    /// LightBoxTarget may outlive the box's use, so the place is compared too: FadeOut moves a
    /// freed box to the origin, where it no longer matches a player standing elsewhere.
    /// </summary>
    private bool StandsInLightBox() => LightBoxTarget != null && GridPlace.IsSame(LightBoxTarget.transform.position, transform.position);

    /// <summary>Plays what the state calls for; runs in the frames the state changed.</summary>
    private void ChooseAnimation()
    {
        bool left = FacingOf(m_State) == Facing.Left;
        switch (m_State)
        {
            case PLAYER_STATE.LEFT_IDLE:
            case PLAYER_STATE.RIGHT_IDLE:
            case PLAYER_STATE.UP_IDLE:
                m_Direction = FacingOf(m_State) switch
                {
                    Facing.Left => Left,
                    Facing.Right => Right,
                    _ => Up,
                };
                // Only an idle that follows a fall plays the landing. Idle is queued 0.4 seconds
                // behind it, since setting it directly would replace the landing at once; clearing
                // the flag keeps the next idle from landing again.
                if (m_IsFall)
                {
                    SetAnimation(0, ANIMATION_STATE.FALL_LANDING, false, LandingTimeScale);
                    PlaySound(TavrinSounds.Land);
                    AddAnimation(0, ANIMATION_STATE.IDLE, true, IdleTimeScale, 0.4f);
                    SetAnimation(1, DirectionSlot(), false, DirTimeScale);
                    m_IsFall = false;
                }
                else
                {
                    SetAnimation(0, ANIMATION_STATE.IDLE, true, IdleTimeScale);
                    SetAnimation(1, DirectionSlot(), false, DirTimeScale);
                }
                break;
            case PLAYER_STATE.LEFT_WALK:
            case PLAYER_STATE.RIGHT_WALK:
                ClearDefault();
                // Tested only when this method runs, so stepping out of the box does not by itself
                // swap the walk loop.
                if (StandsInLightBox())
                {
                    SetAnimation(1, left ? ANIMATION_STATE.WALKLIGHT_L : ANIMATION_STATE.WALKLIGHT_R, true, LightWalkTimeScale);
                }
                else
                {
                    SetAnimation(1, left ? ANIMATION_STATE.WALK_L : ANIMATION_STATE.WALK_R, true, WalkTimeScale);
                }
                PlaySound(TavrinSounds.Step);
                break;
            case PLAYER_STATE.LEFT_JUMP:
            case PLAYER_STATE.RIGHT_JUMP:
            case PLAYER_STATE.UP_JUMP:
                SetAnimation(0, ANIMATION_STATE.JUMP, false, JumpTimeScale);
                SetAnimation(1, DirectionSlot(), false, DirTimeScale);
                PlaySound(TavrinSounds.Jump);
                break;
            case PLAYER_STATE.LEFT_FALL:
            case PLAYER_STATE.RIGHT_FALL:
            case PLAYER_STATE.UP_FALL:
                ClearDefault();
                SetAnimation(1, m_State switch
                {
                    PLAYER_STATE.LEFT_FALL => ANIMATION_STATE.FALL_L,
                    PLAYER_STATE.RIGHT_FALL => ANIMATION_STATE.FALL_R,
                    _ => ANIMATION_STATE.FALL,
                }, true, FallTimeScale);
                break;
            // The side is stored here as well as in idle, because walks, jumps and falls leave
            // m_Direction as it was.
            case PLAYER_STATE.LEFT_PUSH:
            case PLAYER_STATE.RIGHT_PUSH:
                m_Direction = left ? Left : Right;
                ClearDefault();
                SetAnimation(1, left ? ANIMATION_STATE.PUSH_L : ANIMATION_STATE.PUSH_R, true, PushTimeScale);
                break;
            case PLAYER_STATE.LEFT_CRYSTAL:
            case PLAYER_STATE.RIGHT_CRTSTAL:
                m_Direction = left ? Left : Right;
                ClearDefault();
                SetAnimation(1, left ? ANIMATION_STATE.CRYSTAL_L : ANIMATION_STATE.CRYSTAL_R, true, 1f);
                break;
            // Leaves m_Direction alone on purpose of the flight's end: after a left idle, an
            // upward flight finds Left still stored and returns to LEFT_IDLE.
            case PLAYER_STATE.UP_CRYSATL:
                ClearDefault();
                SetAnimation(1, ANIMATION_STATE.CRYSTAL_UP, true, 1f);
                break;
        }
        m_IsChangeAni = false;
    }
}
