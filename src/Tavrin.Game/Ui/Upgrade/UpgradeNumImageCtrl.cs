namespace Tavrin.Game;

/// <summary>
/// The new level in the celebration ("UpgradeNumImage_1", "_10"), padded to two places:
/// hidden at first, it appears with the star box and fades in.
/// </summary>
public sealed class UpgradeNumImageCtrl : SpriteDigitCtrl
{
    public const string Prefix = "UpgradeNumImage";

    private const string RevealSequence = "Reveal";

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => ValueManager.GetInstance().UpgradeLevel;

    protected override void Start()
    {
        base.Start();
        if (image != null)
        {
            UpgradeReveal.Hide(image);
            StartSequence(RevealSequence, UpgradeReveal.FadeIn(image));
        }
    }
}
