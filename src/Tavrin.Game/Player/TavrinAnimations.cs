namespace Tavrin.Game;

/// <summary>The names of Tavrin's rig: its animations by slot and its skins.</summary>
public static class TavrinAnimations
{
    public const string RigKey = "player/tavrin";

    /// <summary>Animation names in <see cref="ANIMATION_STATE"/> order.</summary>
    public static readonly string[] Names =
    [
        "idle",
        "inlight_idle",
        "direction_R",
        "direction_L",
        "direction_UP",
        "walk_R",
        "walk_L",
        "push_R",
        "push_L",
        "walklight_R",
        "walklight_L",
        "jump",
        "fall",
        "fall_landing",
        "create",
        "createX",
        "fall_R",
        "fall_L",
        "crystal_R",
        "crystal_L",
        "crystal_UP",
    ];

    public const int SkinCount = 16;

    /// <summary>The pose of a dead Tavrin, on a track above the others so that it wins.</summary>
    public const string Dead = "dead";
    public const int DeadTrack = 2;

    /// <summary>The face's parts and what a dead Tavrin shows on them (null: nothing).</summary>
    public static readonly (string Part, string? Picture)[] DeadFace =
    [
        ("eyes", "player/eyes_dead"),
        ("mouth", "player/mouth_dead"),
        ("cheeks", null),
    ];

    /// <summary>The skin name of a skin number: two digits, "00" to "15".</summary>
    public static string SkinName(int number) => number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
