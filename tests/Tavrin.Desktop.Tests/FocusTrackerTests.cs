/*
 * Feeds a tracker runs of focus events and checks that a loss after having focus gives one pause,
 * and the return one resume.
 */
namespace Tavrin.Desktop.Tests;

public sealed class FocusTrackerTests
{
    [Theory]
    [InlineData(new[] { false }, new int[] { -1 })] // starting without focus is not a pause
    [InlineData(new[] { true, false, true }, new[] { -1, 1, 0 })]
    [InlineData(new[] { false, true, false, false, true, true }, new[] { -1, -1, 1, -1, 0, -1 })]
    public void Focus_lost_after_being_had_pauses_and_regained_resumes_once(bool[] events, int[] expected)
    {
        FocusTracker tracker = new();
        int[] sent = new int[events.Length];
        for (int i = 0; i < events.Length; i++)
        {
            bool? note = tracker.Changed(events[i]);
            // The answer becomes a number: -1 for nothing to report, 1 for pause, 0 for resume.
            sent[i] = note == null ? -1 : note.Value ? 1 : 0;
        }

        Assert.Equal(expected, sent);
    }
}
