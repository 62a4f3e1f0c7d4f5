/*
 * Pulses four edge images while ValueManager's boxSize is 10 or less. Update starts the Twick
 * sequence, which fades the edges in and out through SetAll and checks the budget only between
 * pulses. The isReroad flag links the two: set at the start, cleared at the end.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>The screen's edges pulse while the light-box budget is low, until a pulse ends above it.</summary>
public sealed class BoxReRodedCtrl : Behaviour
{
    public const int LowBudget = 10;
    public const float PulseTop = 0.3f;
    /// <summary>
    /// From 0 to 0.3 takes about 30 steps of 0.022 seconds, so a full pulse lasts roughly 1.3
    /// seconds.
    /// </summary>
    public const float PulseStep = 0.01f;
    public const float PulseWait = 0.022f;

    public Image? Top;
    public Image? Left;
    public Image? Right;
    public Image? Bottom;
    public bool isReroad;

    private static readonly Color Off = new(1f, 1f, 1f, 0f);
    private ValueManager value = null!;

    protected override void Start()
    {
        value = ValueManager.GetInstance();
        SetAll(Off, false);
        isReroad = false;
    }

    protected override void Update()
    {
        // Without the flag, each frame at a low budget would start another sequence.
        if (value.boxSize <= LowBudget && !isReroad)
        {
            isReroad = true;
            StartSequence("Twick", Twick());
        }
    }

    private IEnumerator Twick()
    {
        SetAll(Top?.color ?? Off, true);
        while (true)
        {
            // Top's colour drives all four edges; without Top, each pulse starts from Off.
            Color colour = Top?.color ?? Off;
            while (colour.a < PulseTop)
            {
                colour.a += PulseStep;
                SetAll(colour, true);
                yield return Wait.Seconds(PulseWait);
            }
            while (colour.a > 0f)
            {
                colour.a -= PulseStep;
                SetAll(colour, true);
                yield return Wait.Seconds(PulseWait);
            }
            // A budget back at 11 mid-pulse still lets the fade finish.
            if (value.boxSize > LowBudget)
            {
                SetAll(Off, false);
                isReroad = false;
                yield break;
            }
        }
    }

    private void SetAll(Color colour, bool shown)
    {
        foreach (Image? edge in (ReadOnlySpan<Image?>)[Top, Left, Right, Bottom])
        {
            if (edge != null)
            {
                edge.color = colour;
                edge.enabled = shown;
            }
        }
    }
}
