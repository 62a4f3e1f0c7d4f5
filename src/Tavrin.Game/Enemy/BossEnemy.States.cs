using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The boss's states and their timed sequences. Undisturbed it repeats a cycle of 7.5 s:
/// 2 s idle ("AttackState"), then 5.5 s of attack ("ResetStateForIdle") whose shot leaves
/// 4.4 s in: 3 s of looming, 1.4 s of charge, the shot, 1.1 s before it is idle again.
/// </summary>
public sealed partial class BossEnemy
{
    public const string AttackStateSequence = "AttackState";
    public const string ResetStateForIdleSequence = "ResetStateForIdle";
    public const string HitStateChangeSequence = "HitStateChange";

    public const string Idle01 = "idle01";
    public const string Idle02 = "idle02";
    public const string AttackIdle = "attack_idle";
    public const string Attack = "attack";
    public const string Damaged = "damaged_middlestar";
    public const string Die = "die";
    public const string AlmostDied = "almostdied";

    public const float FollowSpeed = 0.03f;
    public const float ChargeFollowSpeed = 0.009f;
    public const float IdleSeconds = 2f;
    public const float LoomSeconds = 3f;
    public const float ChargeSeconds = 1.4f;
    public const float AfterShotSeconds = 1.1f;
    public const float AttackIdleDelay = 3f;
    public const float AttackDelay = 1.2f;
    public const float HitSeconds = 1.733f;

    /// <summary>Applies a changed state: its animation, its effects and its sequence.</summary>
    private void StateStep()
    {
        if (!isChangeAni)
        {
            return;
        }
        switch (state)
        {
            case BSTATE.IDLE:
                FllowSpeed = FollowSpeed;
                SetAnimation(0, Idle01, true, 1f);
                StartSequence(AttackStateSequence, AttackState());
                break;
            case BSTATE.ATTACK:
                SetAnimation(0, Idle02, true, 1f);
                AddAnimation(0, AttackIdle, false, 1f, AttackIdleDelay);
                AddAnimation(0, Attack, false, 1f, AttackDelay);
                StartSequence(ResetStateForIdleSequence, ResetStateForIdle());
                break;
            case BSTATE.DAMAGED:
                SetAnimation(0, Damaged, false, 1f);
                HideEffects();
                StopSequence(AttackStateSequence);
                StopSequence(ResetStateForIdleSequence);
                StartSequence(HitStateChangeSequence, HitStateChange());
                Play(3);
                break;
            case BSTATE.DIE:
                SetAnimation(0, Die, true, 1f);
                HideEffects();
                StopSequences();
                break;
        }
        isChangeAni = false;
    }

    private void HideEffects()
    {
        AttackIdleEffect?.SetActive(false);
        FireEffect?.SetActive(false);
    }

    private void StopSequences()
    {
        StopSequence(AttackStateSequence);
        StopSequence(ResetStateForIdleSequence);
        StopSequence(HitStateChangeSequence);
    }

    private IEnumerator BossMoevedWait()
    {
        yield return Wait.Seconds(WakeSeconds);
        isStart = true;
        Play(0);
    }

    private IEnumerator AttackState()
    {
        yield return Wait.Seconds(IdleSeconds);
        state = BSTATE.ATTACK;
        isChangeAni = true;
    }

    /// <summary>The shot: looming, the charge, then one bullet at Tavrin.</summary>
    private IEnumerator ResetStateForIdle()
    {
        yield return Wait.Seconds(LoomSeconds);
        FllowSpeed = ChargeFollowSpeed;
        AttackIdleEffect?.SetActive(true);
        Play(1);
        yield return Wait.Seconds(ChargeSeconds);
        AttackIdleEffect?.SetActive(false);
        if (FireEffect != null)
        {
            FireEffect.SetActive(false);
            FireEffect.SetActive(true);
        }
        Vector3 muzzle = FirePos != null ? FirePos.position : transform.position;
        Vector3 toPlayer = value.playerPos - muzzle;
        if (toPlayer.LengthSquared() > 0f)
        {
            Vector3 direction = Vector3.Normalize(toPlayer);
            Bullet.Spawn(muzzle, new Vector2(direction.X, direction.Y));
        }
        Play(2);
        yield return Wait.Seconds(AfterShotSeconds);
        FllowSpeed = FollowSpeed;
        state = BSTATE.IDLE;
        isChangeAni = true;
    }

    private IEnumerator HitStateChange()
    {
        yield return Wait.Seconds(HitSeconds);
        state = BSTATE.IDLE;
        isChangeAni = true;
        isHit = false;
    }
}
