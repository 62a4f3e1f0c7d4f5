namespace Tavrin.Game;

/// <summary>Colours the pass map's gradient picture on its own object after the stage just finished.</summary>
public sealed class PassBgGradient : Behaviour
{
    protected override void Start() =>
        PassMapColors.Apply(GetComponent<SpriteRenderer>(), PassMapColors.Gradient(ValueManager.GetInstance().CurStage));
}
