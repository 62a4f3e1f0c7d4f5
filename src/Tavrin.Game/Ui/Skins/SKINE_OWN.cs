namespace Tavrin.Game;

/// <summary>Whether the player owns a skin; a stored value other than 0 or 1 is neither.</summary>
public enum SKINE_OWN
{
    OWNED,
    NOT_OWNED,
    UNKNOWN,
}
