namespace Tavrin.Game;

/// <summary>
/// A short effect drawn from its age alone: the age starts over each time the object is
/// shown, and every frame the picture is set for the age it has reached.
/// </summary>
public abstract class AgedEffectCtrl : Behaviour
{
    private float age;

    /// <summary>The effect's picture, when its object has one.</summary>
    protected SpriteRenderer? Picture { get; private set; }

    protected override void Awake() => Picture = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        age = 0f;
        Show(age);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Show(age);
    }

    /// <summary>Sets scale, turn and colour for an effect <paramref name="age"/> seconds old.</summary>
    protected abstract void Show(float age);
}
