namespace Tavrin.Game;

/// <summary>
/// What the game-state record asks of the owner of the run's items: the full reset of a
/// new run and the shield or magnet that skins 14 and 15 bring. The item manager
/// registers itself in <see cref="ValueManager.RunItems"/>.
/// </summary>
public interface IRunItems
{
    /// <summary>Clears every item, bought flag and ability flag of the run.</summary>
    void ALLItemReset();

    /// <summary>Switches the shield on for the run (its ability and bought flag).</summary>
    void GiveSkinShield();

    /// <summary>Switches the magnet on for the run (its ability and bought flag).</summary>
    void GiveSkinMagnet();
}
