using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// One digit of a count that climbs to a stage total when its panel starts: one step every
/// 0.01 s (at most one a frame) until it reaches the total, read at each step; later changes
/// of the total are not followed. The digits keep the number left-aligned. When the panel
/// ends with its scene, the total is set back to 0.
/// </summary>
public abstract class CountingDigitCtrl : SpriteDigitCtrl
{
    public const int PlaceCount = 4;
    public const float StepWait = 0.01f;
    private const string CountSequence = "CountUp";

    /// <summary>The number counted so far.</summary>
    public int count;

    protected override int Places => PlaceCount;

    protected override int CurrentValue() => count;

    /// <summary>The total counted to.</summary>
    protected abstract int Target(ValueManager value);

    /// <summary>Sets the total back to 0.</summary>
    protected abstract void ClearTarget(ValueManager value);

    protected override void Start()
    {
        base.Start();
        StartSequence(CountSequence, CountUp());
    }

    protected override void OnDestroy()
    {
        if (ValueManager.Instance is { } value)
        {
            ClearTarget(value);
        }
    }

    private IEnumerator CountUp()
    {
        ValueManager value = ValueManager.GetInstance();
        while (count < Target(value))
        {
            count++;
            yield return Wait.Seconds(StepWait);
        }
    }
}
