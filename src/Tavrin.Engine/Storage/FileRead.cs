namespace Tavrin.Engine;

/// <summary>What a read of a file found.</summary>
public enum FileRead
{
    /// <summary>Nothing stands at the path.</summary>
    Missing,

    /// <summary>The file was read whole.</summary>
    Read,

    /// <summary>Something stands at the path but could not be read (locked, a folder, an I/O error).</summary>
    Unreadable,
}
