namespace Tavrin.Game;

/// <summary>How this session's change to a value is folded into what its file holds.</summary>
public enum SaveMerge
{
    /// <summary>A last state (a mode, the last stage): the session's value if it changed it, else the stored one.</summary>
    Choice,

    /// <summary>An amount (stars, life jams, levels): the stored amount plus what the session added or spent.</summary>
    Count,

    /// <summary>A list of owned flags (skins): owned in either.</summary>
    Owned,
}
