namespace Tavrin.Game;

/// <summary>What the star tile and the big star share: the slow bob above their place while their glow shows.</summary>
public abstract class BobbingStar : Behaviour
{
    public const float BobHeight = 0.2f;
    public const float BobSpeed = 0.15f;

    public float MaxY;
    public float MinY;
    public bool isUpAndDown = true;
    public float speed;

    /// <summary>The glow behind the star; the star bobs while it shows.</summary>
    public GameObject? BackEffect;

    /// <summary>The bob runs between the star's height and 0.2 above it.</summary>
    protected void SetBob(float height)
    {
        MinY = height;
        MaxY = height + BobHeight;
        isUpAndDown = true;
    }

    protected override void Update()
    {
        if (BackEffect == null || !BackEffect.activeSelf)
        {
            return;
        }
        Vector3 p = transform.position;
        if (isUpAndDown)
        {
            speed = BobSpeed * Time.deltaTime;
            if (p.Y > MaxY)
            {
                isUpAndDown = false;
            }
        }
        else
        {
            speed = -BobSpeed * Time.deltaTime;
            if (p.Y < MinY)
            {
                isUpAndDown = true;
            }
        }
        transform.position = new Vector3(p.X, p.Y + speed, p.Z);
    }
}
