namespace Tavrin.Game;

/// <summary>What can keep progress from being read or saved.</summary>
public enum SaveTrouble
{
    /// <summary>A save file exists but cannot be read; it is kept as it is.</summary>
    Unreadable,

    /// <summary>A save could not be written.</summary>
    NotSaved,

    /// <summary>Another running game has the save folder; this one writes nothing meanwhile.</summary>
    SharedFolder,
}
