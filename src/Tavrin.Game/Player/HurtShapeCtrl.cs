namespace Tavrin.Game;

/// <summary>
/// Tavrin's hurt shape, a child with a body of its own so that its contacts reach only
/// here: whatever deadly touches the figure as drawn goes to the player's deadly-contact
/// rules. The player's own cell collider ignores deadly layers, so one touch counts once.
/// </summary>
public sealed class HurtShapeCtrl : Behaviour
{
    public PlayerControl? player;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (player != null && PlayerControl.IsDeadly(other.gameObject.layer))
        {
            player.DeadlyTouch();
        }
    }
}
