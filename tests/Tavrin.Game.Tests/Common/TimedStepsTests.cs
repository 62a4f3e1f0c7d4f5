/*
 * Checks that TimedSteps waits, runs its action, and goes on to the next pair, and that Restart
 * begins again from the first wait. Runner notes each step with its frame number, and the tests
 * compare frame distances at about 60 frames a second, allowing one frame either way.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Common;

public sealed class TimedStepsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    public TimedStepsTests()
    {
        Runner made = null!;
        host.Host.Build(() => made = new GameObject("Runner").AddComponent<Runner>());
        runner = made;
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
        public readonly List<(string Step, long Frame)> Log = [];
        public readonly TimedSteps Steps;

        /// <summary>
        /// Set in the constructor because a field initializer can't refer to the instance method
        /// Note.
        /// </summary>
        public Runner() => Steps = new TimedSteps((1f, () => Note("a")), (0.5f, () => Note("b")));

        private void Note(string step) => Log.Add((step, Time.frameCount));
    }

    [Fact]
    public void Each_wait_is_followed_by_its_action_and_a_stopped_run_starts_again_from_the_first_wait_in_the_same_routine()
    {
        long start = host.Host.Time.frameCount;
        runner.StartSequence("Steps", runner.Steps.Restart());
        host.Run(100);
        Assert.Equal(["a", "b"], runner.Log.Select(l => l.Step));
        Assert.InRange(runner.Log[0].Frame - start, 59, 61);
        Assert.InRange(runner.Log[1].Frame - runner.Log[0].Frame, 29, 31);

        runner.Log.Clear();
        runner.StartSequence("Steps", runner.Steps.Restart());
        // Half of the first wait. Had the stopped run kept its progress, "a" would come after
        // about 30 frames and miss the 59 to 61 range below.
        host.Run(30);
        runner.StopSequence("Steps");
        Assert.Empty(runner.Log);
        // Restart rewinds and returns the same object, so no new enumerator is made for a repeat
        // run.
        System.Collections.IEnumerator again = runner.Steps.Restart();
        Assert.Same(runner.Steps, again);
        start = host.Host.Time.frameCount;
        runner.StartSequence("Steps", again);
        host.Run(100);
        Assert.Equal(["a", "b"], runner.Log.Select(l => l.Step));
        Assert.InRange(runner.Log[0].Frame - start, 59, 61);
    }
}
