namespace Tavrin.Game;

/// <summary>The waterfall's two states: waiting, and letting its drop go.</summary>
public enum WSTATE
{
    IDLE = 0,
    DROP = 1,
}
