/*
 * Tests sequences, which are iterators that a Behaviour starts by name and the host resumes frame
 * by frame. The private Runner supplies the iterators and writes each step to its Log, and tests
 * advance time with host.Run and compare that log. The cases cover starting and stopping by name,
 * how waits react to time scale and deactivation, and nesting. Expected frame numbers follow from
 * 60 frames a second.
 */
using System.Collections;

namespace Tavrin.Engine.Tests.Timing;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// One Wait object used twice by the same sequence, so it must not carry over state from its
    /// first use.
    /// </summary>
    private static readonly Wait Kept = Wait.Seconds(0.1f);
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    public SequenceTests() => runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_step_runs_inside_start_and_stopping_a_name_stops_every_instance_of_it()
    {
        runner.StartSequence("blink", runner.Steps("b1"));
        // Nothing has run a frame yet: the step up to the first yield happens before StartSequence
        // returns.
        Assert.Equal(["b1:0"], runner.Log);
        runner.StartSequence("blink", runner.Steps("b2"));
        runner.StartSequence("walk", runner.Steps("w"));

        host.Run(1);
        // Within a frame, sequences resume in the order they were started, whatever their names.
        Assert.Equal(["b1:0", "b2:0", "w:0", "b1:1", "b2:1", "w:1"], runner.Log);

        runner.StopSequence("blink");
        host.Run(2);
        // The first of the two frames logs w:2, the second lets the loop end. So blink is not
        // running because it was stopped, walk because it finished.
        Assert.Equal(["b1:0", "b2:0", "w:0", "b1:1", "b2:1", "w:1", "w:2"], runner.Log);
        Assert.False(runner.IsSequenceRunning("blink"));
        Assert.False(runner.IsSequenceRunning("walk"));
    }

    public enum WaitChoice
    {
        Seconds,
        Realtime,
        Frame,
    }

    public enum Interruption
    {
        None,
        TimeScaleZero,
        TimeScaleHalf,
        Deactivate,
        DisableBehaviour,
    }

    /// <summary>
    /// The number is the frame in which the wait ends: 0.5 s is 30 frames, or 60 at half time
    /// scale. Realtime and Frame ignore the scale. -1 means never: deactivating the object ends its
    /// sequences, while disabling only the behaviour does not.
    /// </summary>
    [Theory]
    [InlineData(WaitChoice.Seconds, Interruption.None, 30)]
    [InlineData(WaitChoice.Seconds, Interruption.TimeScaleZero, -1)]
    [InlineData(WaitChoice.Seconds, Interruption.TimeScaleHalf, 60)]
    [InlineData(WaitChoice.Seconds, Interruption.Deactivate, -1)]
    [InlineData(WaitChoice.Seconds, Interruption.DisableBehaviour, 30)]
    [InlineData(WaitChoice.Realtime, Interruption.TimeScaleZero, 30)]
    [InlineData(WaitChoice.Realtime, Interruption.TimeScaleHalf, 30)]
    [InlineData(WaitChoice.Frame, Interruption.None, 1)]
    [InlineData(WaitChoice.Frame, Interruption.TimeScaleZero, 1)]
    [InlineData(WaitChoice.Frame, Interruption.Deactivate, -1)]
    public void A_wait_ends_on_time_unless_paused_or_its_object_is_deactivated(WaitChoice choice, Interruption interruption, int expectedFrame)
    {
        Wait wait = choice switch
        {
            WaitChoice.Seconds => Wait.Seconds(0.5f),
            WaitChoice.Realtime => Wait.Realtime(0.5f),
            _ => Wait.Frame,
        };
        // Started before the interruption, so the wait is already pending when the change arrives.
        runner.StartSequence("s", runner.After(wait));
        switch (interruption)
        {
            case Interruption.TimeScaleZero:
                Time.timeScale = 0f;
                break;
            case Interruption.TimeScaleHalf:
                Time.timeScale = 0.5f;
                break;
            case Interruption.Deactivate:
                runner.gameObject.SetActive(false);
                // Active again at once, so the expected -1 shows that the sequence was dropped and
                // not merely paused.
                runner.gameObject.SetActive(true);
                break;
            case Interruption.DisableBehaviour:
                runner.enabled = false;
                break;
        }

        int doneAt = -1;
        // 100 frames leave room beyond the longest expected wait of 60; after that doneAt stays
        // -1.
        for (int frame = 1; frame <= 100 && doneAt < 0; frame++)
        {
            host.Run(1);
            if (runner.Log.Contains("done"))
            {
                doneAt = frame;
            }
        }

        Assert.Equal(expectedFrame, doneAt);
    }

    [Fact]
    public void A_kept_wait_and_a_nested_sequence_run_in_line_with_other_waits_around()
    {
        // Started first, so its short waits are created and resumed in between those of the main
        // sequence.
        runner.StartSequence("other", runner.Busy());
        runner.StartSequence("main", runner.Nested(Kept));

        host.Run(20);

        // 0.1 s is 6 frames. The nested sequence starts in the frame that reaches it (i0@6), its
        // null costs one frame, and the outer one goes on in the frame the inner ends (c@7). The
        // second use of the kept wait again takes 6 frames, 7 + 6 = 13.
        Assert.Equal(["a@0", "b@6", "i0@6", "i1@7", "c@7", "d@13"], runner.Log);
    }

    private sealed class Runner : Behaviour
    {
        public List<string> Log { get; } = [];

        public IEnumerator Steps(string name)
        {
            for (int i = 0; i < 3; i++)
            {
                Log.Add($"{name}:{i}");
                yield return Wait.Frame;
            }
        }

        public IEnumerator After(Wait wait)
        {
            yield return wait;
            Log.Add("done");
        }

        public IEnumerator Busy()
        {
            // A fresh short wait every frame: a shared, mutable wait would be overwritten here.
            while (true)
            {
                yield return Wait.Seconds(0.01f);
            }
        }

        public IEnumerator Nested(Wait kept)
        {
            Mark("a");
            yield return kept;
            Mark("b");
            // Yielding an iterator runs it to its end before the next line is reached.
            yield return Inner();
            Mark("c");
            yield return kept;
            Mark("d");
        }

        private IEnumerator Inner()
        {
            Mark("i0");
            yield return null;
            Mark("i1");
        }

        private void Mark(string step) => Log.Add($"{step}@{Time.frameCount}");
    }
}
