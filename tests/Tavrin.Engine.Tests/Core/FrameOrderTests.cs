using Tavrin.Engine;

namespace Tavrin.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = [];

        protected internal override void Awake() => Log.Add("Awake");

        protected internal override void OnEnable() => Log.Add("OnEnable");

        protected internal override void Start()
        {
            Log.Add("Start");
            StartSequence("seq", Steps());
        }

        protected internal override void Update() => Log.Add("Update");

        protected internal override void LateUpdate() => Log.Add("LateUpdate");

        protected internal override void OnDisable() => Log.Add("OnDisable");

        protected internal override void OnDestroy() => Log.Add("OnDestroy");

        private System.Collections.IEnumerator Steps()
        {
            Log.Add("seq0");
            yield return Wait.Frame;
            Log.Add("seq1");
        }
    }

    [Fact]
    public void A_frame_runs_start_update_sequences_late_update_and_a_destroyed_object_gets_no_more_steps()
    {
        Recorder recorder = null!;
        host.Host.Build(() => recorder = new GameObject("r").AddComponent<Recorder>());
        Assert.Equal(["Awake", "OnEnable"], recorder.Log);

        host.Run(2);
        GameObject.Destroy(recorder.gameObject);
        host.Run(1);

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "seq0", "Update", "LateUpdate", "Update", "seq1", "LateUpdate", "OnDisable", "OnDestroy"],
            recorder.Log);
        Assert.True(recorder.gameObject.IsDestroyed);
    }
}
