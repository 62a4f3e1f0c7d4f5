namespace Tavrin.Game;

/// <summary>The pass map's options button: the click and the options panel.</summary>
public sealed class PassTileOptCtrl : Behaviour
{
    public PassOptionCtrl? Option;

    public void OnOpt() => Option?.OpenOption();
}
