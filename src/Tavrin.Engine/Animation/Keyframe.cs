namespace Tavrin.Engine;

/// <summary>
/// A value at a time of an animation. Bones: rotation uses X (degrees); offset and scale use
/// X and Y. Parts: alpha uses X; tint uses X, Y, Z, W as red, green, blue, alpha.
/// Values between keys are linear; before the first and after the last they hold.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value);
