namespace Tavrin.Game;

/// <summary>Asks for 60 frames per second on iOS; other platforms keep the host's default. One instance lives on.</summary>
public sealed class TargetFPSCtrl : Behaviour
{
    private static SingletonSlot<TargetFPSCtrl> Slot => SingletonSlot<TargetFPSCtrl>.Current;

    public static TargetFPSCtrl? Instance => Slot.Instance;

    protected override void Awake() => Slot.Claim(this);

    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.IPhonePlayer)
        {
            Application.targetFrameRate = 60;
        }
    }
}
