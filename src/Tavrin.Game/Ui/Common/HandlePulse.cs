using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The pulse of a slider's handle (the stage's progress slider and the result screen's
/// height bar): from its scale, both axes shrink by 0.02 while x is above 2.8, then grow by
/// 0.01 while x is below 4.0, one step every 0.01 s, for as long as the sequence runs.
/// </summary>
public static class HandlePulse
{
    public const float Low = 2.8f;
    public const float High = 4f;
    public const float Shrink = 0.02f;
    public const float Grow = 0.01f;
    public const float Step = 0.01f;

    public static IEnumerator Run(Transform handle)
    {
        Wait step = Wait.Seconds(Step);
        Vector3 scale = handle.localScale;
        while (true)
        {
            while (scale.X > Low)
            {
                scale.X -= Shrink;
                scale.Y -= Shrink;
                handle.localScale = scale;
                yield return step;
            }
            while (scale.X < High)
            {
                scale.X += Grow;
                scale.Y += Grow;
                handle.localScale = scale;
                yield return step;
            }
        }
    }
}
