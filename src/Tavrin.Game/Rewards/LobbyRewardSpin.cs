namespace Tavrin.Game;

/// <summary>
/// The lobby's reward spin, for the lobby to host: the reward button with its time left,
/// the roulette panel with its glow, and the controller that ties them to the timer.
/// </summary>
public static class LobbyRewardSpin
{
    public const string HourPrefix = "RewardHourNum";
    public const string MinutePrefix = "RewardMinNum";

    /// <summary>Builds the button centred at <paramref name="buttonCentre"/> and the panel over the whole canvas.</summary>
    public static LobyADCtrl Build(GameObject canvas, Vector2 buttonCentre)
    {
        var holder = new GameObject("LobyADCtrl");
        LobyADCtrl lobby = holder.AddComponent<LobyADCtrl>();

        Button button = UiBuilder.Button(canvas, "RewardButton", "ui/button/round_gold", buttonCentre, new Vector2(112f, 112f), lobby.OpenRulretUI);
        UiBuilder.Icon(button, UiArt.RouletteIcon, Vector2.Zero, 64f).color = UiBuilder.DarkInk;
        LobbyADBtn state = button.gameObject.AddComponent<LobbyADBtn>();
        state.m_Rewardbtn = button;
        Vector2 below = buttonCentre - new Vector2(0f, 88f);
        // Two lines where the words are long (Russian): a little lower and taller, clear of the button.
        Text label = UiBuilder.Label(canvas, "RewardLabel", LanguageManager.GetInstance().RuleretFreeSpinText(), below - new Vector2(0f, 8f), new Vector2(220f, 64f), 26f, UiBuilder.Heading);
        label.gameObject.AddComponent<FontCtrl>().texts = [label];
        state.m_RewardLabel = label.gameObject;
        state.m_RewardTime = TimeLeft(canvas, below - new Vector2(16f, 0f));

        GameObject glow = UiBuilder.Picture(canvas, "PanelGlow", UiArt.Glow, new Vector2(360f, 650f), new Vector2(820f, 1100f)).gameObject;
        glow.GetComponent<Image>()!.color = new Color(1f, 0.85f, 0.45f, 0.5f);
        RulretCtrl roulette = RoulettePanel.Build(canvas, ButtonActionCtrl.LobbyRulretName, lobby.OnClickRulretRewardAD);
        ADShow show = holder.AddComponent<ADShow>();
        show.ShowEffect = glow;
        show.GiftUI = roulette.RuleretCanvas_0;

        lobby.ReuletCanvas = roulette.RuleretCanvas_0;
        lobby.m_RulretCtrl = roulette;
        lobby.m_LobbyAdBtn = state;
        return lobby;
    }

    // "00 h : 04 m": two padded two-digit displays with their units between.
    private static GameObject TimeLeft(GameObject canvas, Vector2 centre)
    {
        GameObject time = UiBuilder.Element(canvas, "RewardTime", centre, new Vector2(240f, 44f));
        SpriteDigitDisplay.Build<RewordTimeNumCtrl>(time, HourPrefix, 2, new Vector2(48f, 22f), new Vector2(24f, 32f), 24f, SpriteDigits.White);
        UiBuilder.Label(time, "Hours", "h :", new Vector2(96f, 22f), new Vector2(56f, 40f), 24f, Color.white, FontRole.English);
        RewordTimeNumCtrl[] minutes = SpriteDigitDisplay.Build<RewordTimeNumCtrl>(time, MinutePrefix, 2, new Vector2(162f, 22f), new Vector2(24f, 32f), 24f, SpriteDigits.White);
        foreach (RewordTimeNumCtrl digit in minutes)
        {
            digit.IsMinutes = true;
        }
        UiBuilder.Label(time, "Minutes", "m", new Vector2(198f, 22f), new Vector2(30f, 40f), 24f, Color.white, FontRole.English);
        return time;
    }
}
