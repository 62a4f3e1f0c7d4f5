namespace Tavrin.Autoplay;

/// <summary>What a cell holds, as the player sees it.</summary>
public enum CellKind : byte
{
    /// <summary>Never seen yet.</summary>
    Unknown,
    Free,
    /// <summary>Anything solid that no light box breaks: stone, the pipes, the smoke's end, walls, floor and ceiling.</summary>
    Stone,
    /// <summary>Bricks: solid until a light box breaks them.</summary>
    Brick,
    /// <summary>A plain bush: solid, breaks under a light box and crumbles two seconds after Tavrin steps on it.</summary>
    Bush,
    /// <summary>The wooden box: solid, pushable, breaks under a light box.</summary>
    WoodBox,
    /// <summary>A crystal: walkable, but no light box lifts Tavrin while he stands in it.</summary>
    Crystal,
    BlackHole,
    /// <summary>A hanging stalactite: deadly to walk into, shattered by a light box made on it.</summary>
    Stalactite,
    /// <summary>The bush with golden berries: solid until a light box breaks it, and then it lets out one to three stars.</summary>
    StarBush,
}

public static class CellKinds
{
    /// <summary>Blocks a walk and the up probe.</summary>
    public static bool IsSolid(CellKind k) => k is CellKind.Stone or CellKind.Brick or CellKind.Bush or CellKind.WoodBox or CellKind.Stalactite or CellKind.StarBush;

    /// <summary>A light box made on it breaks it.</summary>
    public static bool IsBreakable(CellKind k) => k is CellKind.Brick or CellKind.Bush or CellKind.WoodBox or CellKind.Stalactite or CellKind.StarBush;

    /// <summary>Tavrin can stand on it (the unknown is hoped to hold).</summary>
    public static bool Supports(CellKind k) => (IsSolid(k) && k != CellKind.Stalactite) || k == CellKind.Unknown;
}
