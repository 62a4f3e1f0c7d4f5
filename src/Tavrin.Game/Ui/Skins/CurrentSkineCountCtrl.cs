namespace Tavrin.Game;

/// <summary>How many of the sixteen skins are owned ("SkineCount_1", "_10"), padded to two places.</summary>
public sealed class CurrentSkineCountCtrl : SpriteDigitCtrl
{
    public const string Prefix = "SkineCount";

    private int count;

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override void Start()
    {
        count = SkineOwnership.Count();
        base.Start();
    }

    /// <summary>Counts the owned skins again and shows the new count.</summary>
    public void ChangeMySkineNum()
    {
        count = SkineOwnership.Count();
        Refresh();
    }

    protected override int CurrentValue() => count;
}
