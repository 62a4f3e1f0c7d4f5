namespace Tavrin.Game;

/// <summary>The joystick's three command sectors, on the vector from its centre to the finger.</summary>
public enum JoyStickSector
{
    None,
    Right,
    Left,
    Up,
}

/// <summary>Sorts a joystick vector (pixels of the 720 × 1280 interface) into its sector.</summary>
public static class JoyStickSectors
{
    public const float SideReach = 70f;
    public const float UpReach = 70f;
    public const float UpHalfWidth = 40f;

    public static JoyStickSector Of(Vector2 d)
    {
        if (d.X > SideReach && MathF.Abs(d.Y) < d.X)
        {
            return JoyStickSector.Right;
        }
        if (d.X < -SideReach && MathF.Abs(d.Y) < -d.X)
        {
            return JoyStickSector.Left;
        }
        if (d.X > -UpHalfWidth && d.X < UpHalfWidth && d.Y > UpReach)
        {
            return JoyStickSector.Up;
        }
        return JoyStickSector.None;
    }
}
