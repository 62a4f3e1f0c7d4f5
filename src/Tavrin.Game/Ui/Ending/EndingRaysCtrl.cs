namespace Tavrin.Game;

/// <summary>The rays behind the ending's logo turn slowly and breathe.</summary>
public sealed class EndingRaysCtrl : Behaviour
{
    public const float TurnPerSecond = 6f;
    public const float BreathSeconds = 4f;

    protected override void Update()
    {
        float t = Time.time;
        transform.localAngleZ = -TurnPerSecond * t;
        float scale = 1f + (0.04f * MathF.Sin(t * MathF.Tau / BreathSeconds));
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
