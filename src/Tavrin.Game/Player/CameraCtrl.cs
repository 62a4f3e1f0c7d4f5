using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// Follows Tavrin smoothly after every other step of the frame: sideways within the
/// stage's limits, up and down always. The last stage holds a fixed x, a larger view and
/// two shakes, one when the fight begins and one when the boss is gone.
/// </summary>
public sealed class CameraCtrl : Behaviour
{
    public const float Depth = -10f;
    public const float Smoothing = 0.08f;
    public const float NormalFactorY = 1.7f;
    public const float BossFactorY = 1.0f;
    public const float BossOrthographicSize = 7.5f;
    public const float BossArenaX = 1.3f;
    public const float StartShakeDelay = 5f;
    public const float StartShakeSeconds = 2f;
    public const float EndShakeAmount = 0.1f;
    public const float EndShakeSeconds = 5f;

    public Camera? m_Camera;
    public Vector3 target;
    public float factorY = NormalFactorY;
    public Transform? bossTransform;
    public float ShakeAmount = 0.4f;
    public float ShakeTime;
    public bool isShake;

    private ValueManager value = null!;

    private bool IsBossStage => value.CurStage == Stages.Last;

    protected override void Awake()
    {
        value = ValueManager.GetInstance();
        m_Camera ??= gameObject.GetComponent<Camera>();
    }

    protected override void Start()
    {
        if (IsBossStage)
        {
            factorY = BossFactorY;
            if (m_Camera != null)
            {
                m_Camera.orthographicSize = BossOrthographicSize;
            }
            StartSequence("StartShack", StartShack());
        }
        else
        {
            factorY = NormalFactorY;
        }
        // The stage opens with the camera already on the start.
        transform.position = Aim(value.startPos);
        target = transform.position;
    }

    protected override void Update()
    {
        if (!IsBossStage)
        {
            return;
        }
        if (value.IsBossDie && !isShake)
        {
            ShakeAmount = EndShakeAmount;
            ShakeTime = EndShakeSeconds;
            isShake = true;
        }
        SakeCamera();
    }

    protected override void LateUpdate()
    {
        if (IsBossStage)
        {
            BossStage();
        }
        else
        {
            NormalStage();
        }
    }

    /// <summary>While shake time is left, the camera jumps to a random point around its target.</summary>
    public void SakeCamera()
    {
        if (ShakeTime <= 0f)
        {
            ShakeTime = 0f;
            return;
        }
        float angle = GameRandom.Range(0f, MathF.Tau);
        float radius = ShakeAmount * MathF.Sqrt(GameRandom.Range(0f, 1f));
        transform.position = new Vector3(target.X + (MathF.Cos(angle) * radius), target.Y + (MathF.Sin(angle) * radius), 0f);
        ShakeTime -= Time.deltaTime;
        if (value.IsBossDie)
        {
            Vector3 at = transform.position;
            transform.position = new Vector3(at.X, at.Y, Depth);
        }
    }

    private void NormalStage() => Follow(Aim(value.playerPos));

    private void BossStage()
    {
        if (!value.IsBossDie)
        {
            Follow(Aim(value.playerPos));
        }
    }

    /// <summary>Where the camera heads for a player at <paramref name="player"/>.</summary>
    private Vector3 Aim(Vector3 player)
    {
        float x = player.X;
        if (IsBossStage)
        {
            x = BossArenaX;
        }
        else if (x < value.LeftX)
        {
            x = value.LeftX;
        }
        else if (x > value.RightX)
        {
            x = value.RightX;
        }
        return new Vector3(x, player.Y + factorY, Depth);
    }

    // Eight percent of the way each frame.
    private void Follow(Vector3 to)
    {
        target = to;
        transform.position = Vector3.Lerp(transform.position, target, Smoothing);
    }

    private IEnumerator StartShack()
    {
        yield return Wait.Seconds(StartShakeDelay);
        ShakeTime = StartShakeSeconds;
    }
}
