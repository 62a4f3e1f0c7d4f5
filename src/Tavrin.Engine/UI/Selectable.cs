namespace Tavrin.Engine;

/// <summary>
/// A widget a player can press or change: a <see cref="Button"/> or a <see cref="Slider"/>.
/// Besides the pointer, the keyboard reaches it through the UI focus (<see cref="UiFocus"/>):
/// arrows move the focus between selectables, Z or Enter presses the focused one.
/// </summary>
public abstract class Selectable : Component
{
    public bool enabled { get; set; } = true;

    public bool interactable { get; set; } = true;

    /// <summary>
    /// The widget the focus takes first when it has to choose one in this widget's screen
    /// or trapping panel (a new scene, a panel just shown).
    /// </summary>
    public bool focusFirst { get; set; }

    public bool IsInteractable() => interactable && enabled && gameObject.activeInHierarchy;

    /// <summary>True while the UI focus is on this widget (ring shown or not).</summary>
    public bool isFocused => gameObject.Host.Ui.Focus.current == this;

    /// <summary>Moves the UI focus here now.</summary>
    public void Select() => gameObject.Host.Ui.Focus.Select(this);

    /// <summary>A sideways arrow on the focused widget; true when the widget used it (a slider's step).</summary>
    internal virtual bool Step(int direction) => false;
}
