namespace Tavrin.Game;

/// <summary>One digit of the stars spent on items, counting up to <c>InGameMyUsedStar</c>.</summary>
public sealed class InGameUsedStarNumCtrl : CountingDigitCtrl
{
    public const string Prefix = "InGameUsedStarNum";

    public InGameUsedStarNumCtrl() => numPoss = SpriteDigitDisplay.LeftAligned(new Vector2(25f, 95f), new Vector2(25f, 0f), PlaceCount);

    protected override int Target(ValueManager value) => value.InGameMyUsedStar;

    protected override void ClearTarget(ValueManager value) => value.InGameMyUsedStar = 0;
}
