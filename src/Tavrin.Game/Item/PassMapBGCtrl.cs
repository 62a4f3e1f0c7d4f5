namespace Tavrin.Game;

/// <summary>Colours the pass map's background picture on its own object after the stage just finished.</summary>
public sealed class PassMapBGCtrl : Behaviour
{
    protected override void Start() =>
        PassMapColors.Apply(GetComponent<SpriteRenderer>(), PassMapColors.Background(ValueManager.GetInstance().CurStage));
}
