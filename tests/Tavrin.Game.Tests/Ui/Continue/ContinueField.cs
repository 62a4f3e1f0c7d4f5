using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.Ui.Continue;

/// <summary>Tavrin on a small hand-made stage with the real continue panel, and an enemy to die by.</summary>
internal sealed class ContinueField : IDisposable
{
    private readonly GameObject enemy;

    public ContinueField(int stage = 6)
    {
        Field = new PlayerField();
        Field.Value.CurStage = stage;
        Player = Field.Spawn(1, 1);
        Field.Headless.Host.Build(() => Canvas = ContinuePanel.Build(Player));
        Countdown = Player.InGameResultCanvasInCountNumber!.GetComponent<ResultCountCtrl>()!;
        enemy = Field.Square("Enemy", PlayerField.At(5, 4), 0.8f, GameLayers.DeadlyEnemy, "Untagged");
        Field.Run(1);
    }

    public PlayerField Field { get; }

    public PlayerControl Player { get; }

    public GameObject Canvas { get; private set; } = null!;

    public ResultCountCtrl Countdown { get; }

    public ValueManager Value => Field.Value;

    public bool Shown => Canvas.activeSelf && Countdown.gameObject.activeInHierarchy;

    public GameObject LifeJamButton => Countdown.LifeJamButton!.gameObject;

    public GameObject ContinueButton => Countdown.ContinueButton!.gameObject;

    /// <summary>The enemy steps onto Tavrin for one frame (the frame of death), then away again.</summary>
    public void Die()
    {
        enemy.transform.position = Player.transform.position;
        Field.Run(1);
        enemy.transform.position = PlayerField.At(5, 4);
        Assert.True(Value.IsUserDie);
    }

    /// <summary>The digit the countdown shows: the sprite of its image.</summary>
    public string ShownDigit => Countdown.image!.sprite!.key;

    public static string Digit(int digit) => SpriteDigits.Key(SpriteDigits.GoldStyle, digit);

    public void Run(int frames) => Field.Run(frames);

    public void Dispose() => Field.Dispose();
}
