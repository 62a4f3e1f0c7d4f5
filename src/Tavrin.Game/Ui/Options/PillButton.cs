namespace Tavrin.Game;

/// <summary>One pill button of a panel row: its object name, picture, icon, label and operation.</summary>
public readonly record struct PillButton(string Name, string Sprite, string Icon, string Label, Action OnClick);
