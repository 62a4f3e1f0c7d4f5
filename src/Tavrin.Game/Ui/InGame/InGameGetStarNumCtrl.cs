namespace Tavrin.Game;

/// <summary>One digit of the stars collected in the stage, counting up to <c>InGameMyStar</c>.</summary>
public sealed class InGameGetStarNumCtrl : CountingDigitCtrl
{
    public const string Prefix = "InGameGetStarNum";

    public InGameGetStarNumCtrl() => numPoss = SpriteDigitDisplay.LeftAligned(new Vector2(-105f, 95f), new Vector2(25f, 0f), PlaceCount);

    protected override int Target(ValueManager value) => value.InGameMyStar;

    protected override void ClearTarget(ValueManager value) => value.InGameMyStar = 0;
}
