namespace Tavrin.Game;

/// <summary>Interface picture keys that several screens use; a key that one screen alone uses stays in its builder.</summary>
public static class UiArt
{
    /// <summary>The night-sky backdrop of the lobby, also dimmed behind the loading and unfinished screens.</summary>
    public const string LobbyBackground = "ui/lobby/background";

    /// <summary>A plain white picture, tinted for fades and dimmers.</summary>
    public const string White = "ui/white";

    /// <summary>The glassy panel behind options, counters and questions.</summary>
    public const string Panel = "ui/panel";

    /// <summary>The round button of icons.</summary>
    public const string RoundButton = "ui/button/round";

    /// <summary>The gold pill of a screen's main button.</summary>
    public const string GoldButton = "ui/button/pill_gold";

    /// <summary>The plain and the grey pill of the other buttons, and the grey round button.</summary>
    public const string PillButton = "ui/button/pill";

    public const string GreyPillButton = "ui/button/pill_grey";

    public const string GreyRoundButton = "ui/button/round_grey";

    /// <summary>Icons drawn on buttons and counters.</summary>
    public const string StarIcon = "ui/icon/star";

    public const string RouletteIcon = "ui/icon/roulette";

    public const string RightIcon = "ui/icon/right";

    public const string PlayIcon = "ui/icon/play";

    public const string PauseIcon = "ui/icon/pause";

    public const string HomeIcon = "ui/icon/home";

    /// <summary>A soft round glow behind highlighted things.</summary>
    public const string Glow = "ui/glow";

    /// <summary>A bar's track and its fill (loading progress, gauges).</summary>
    public const string BarBack = "ui/bar/back";

    public const string BarFill = "ui/bar/fill";

    /// <summary>The close, back, gift, upgrade and light-box icons, and the life jam.</summary>
    public const string CloseIcon = "ui/icon/close";

    public const string BackIcon = "ui/icon/back";

    public const string GiftIcon = "ui/icon/gift";

    public const string UpgradeIcon = "ui/icon/upgrade";

    public const string BoxIcon = "ui/icon/box";

    public const string LifeJamIcon = "ui/icon/lifejam";

    /// <summary>The plain panel of counters and cells, its rim faint.</summary>
    public const string PlainPanel = "ui/panel/plain";
}
