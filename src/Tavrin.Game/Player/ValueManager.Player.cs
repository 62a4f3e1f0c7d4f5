namespace Tavrin.Game;

public sealed partial class ValueManager
{
    /// <summary>Set by the player's death, for the death screen's fade.</summary>
    public bool InGameFadeInStart;
}
