namespace Tavrin.Engine;

/// <summary>
/// What a timeline animates. Bone values are relative to the set-up pose: rotation and
/// offset are added to it, scale multiplies it. Part values multiply the skin's tint.
/// </summary>
public enum TimelineProperty
{
    Rotation,
    Offset,
    Scale,
    Alpha,
    Tint,
}
