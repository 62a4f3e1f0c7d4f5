namespace Tavrin.Game;

/// <summary>One digit of the light-box budget on the in-game interface, shown every frame.</summary>
public sealed class InGameLightBoxCtrl : SpriteDigitCtrl
{
    public const string Prefix = "LightBoxNum";
    public const int PlaceCount = 4;

    protected override int Places => PlaceCount;

    protected override int CurrentValue() => ValueManager.GetInstance().boxSize;
}
