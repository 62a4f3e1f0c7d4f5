namespace Tavrin.Engine;

internal enum ContactKind
{
    Enter,
    Stay,
    Exit,
}

/// <summary>One callback pair to deliver: A hears about B, then B about A.</summary>
internal readonly record struct ContactEvent(Collider2D A, Collider2D B, ContactKind Kind);
