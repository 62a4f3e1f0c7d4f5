namespace Tavrin.Game;

/// <summary>
/// Closes the panel it sits on with the back key while that panel is the topmost one
/// shown; the close is the panel's own close button's operation, sound included.
/// </summary>
public sealed class PanelBackKey : Behaviour
{
    public Action? close;

    protected override void Update()
    {
        if (close != null && BackKey.TakeFor(gameObject))
        {
            close();
        }
    }
}
