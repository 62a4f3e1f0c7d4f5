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

    private readonly TimedSteps bossMoevedWait;
    private readonly TimedSteps attackState;
    private readonly TimedSteps resetStateForIdle;
    private readonly TimedSteps hitStateChange;

    // The sequences repeat for the whole stage: each is made once and started again.
    public BossEnemy()
    {
        bossMoevedWait = new TimedSteps((WakeSeconds, Wake));
        attackState = new TimedSteps((IdleSeconds, BeginAttack));
        resetStateForIdle = new TimedSteps((LoomSeconds, BeginCharge), (ChargeSeconds, Shoot), (AfterShotSeconds, EndAttack));
        hitStateChange = new TimedSteps((HitSeconds, EndStagger));
    }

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
                StartSequence(AttackStateSequence, attackState.Restart());
                break;
            case BSTATE.ATTACK:
                SetAnimation(0, Idle02, true, 1f);
                AddAnimation(0, AttackIdle, false, 1f, AttackIdleDelay);
                AddAnimation(0, Attack, false, 1f, AttackDelay);
                StartSequence(ResetStateForIdleSequence, resetStateForIdle.Restart());
                break;
            case BSTATE.DAMAGED:
                SetAnimation(0, Damaged, false, 1f);
                HideEffects();
                StopSequence(AttackStateSequence);
                StopSequence(ResetStateForIdleSequence);
                StartSequence(HitStateChangeSequence, hitStateChange.Restart());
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

    private void Wake()
    {
        isStart = true;
        Play(0);
    }

    /// <summary>"AttackState": after the idle seconds, the attack.</summary>
    private void BeginAttack()
    {
        state = BSTATE.ATTACK;
        isChangeAni = true;
    }

    /// <summary>"ResetStateForIdle", 3 s in: the charge, slower following.</summary>
    private void BeginCharge()
    {
        FllowSpeed = ChargeFollowSpeed;
        AttackIdleEffect?.SetActive(true);
        Play(1);
    }

    /// <summary>1.4 s of charge later: one bullet from the muzzle at Tavrin.</summary>
    private void Shoot()
    {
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
    }

    /// <summary>1.1 s after the shot: idle again.</summary>
    private void EndAttack()
    {
        FllowSpeed = FollowSpeed;
        state = BSTATE.IDLE;
        isChangeAni = true;
    }

    /// <summary>"HitStateChange": the stagger is over.</summary>
    private void EndStagger()
    {
        state = BSTATE.IDLE;
        isChangeAni = true;
        isHit = false;
    }
}
