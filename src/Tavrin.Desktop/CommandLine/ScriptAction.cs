namespace Tavrin.Desktop;

/// <summary>One scripted action at a frame.</summary>
internal sealed record ScriptAction(int Frame, ScriptActionKind Kind)
{
    public Engine.KeyCode Key { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>The pad button of a pad action.</summary>
    public Microsoft.Xna.Framework.Input.Buttons Button { get; init; }

    public string? File { get; init; }
}
