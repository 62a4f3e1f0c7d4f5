using System.Collections;

namespace Tavrin.Engine;

/// <summary>
/// Game logic attached to an object. The host calls, in this order over a frame:
/// Start (once, before the first Update), Update, trigger callbacks, sequence steps,
/// LateUpdate. Awake runs when the object is first active; OnEnable / OnDisable follow
/// changes of "active and enabled"; OnDestroy runs once for an awoken behaviour.
/// Trigger callbacks reach every behaviour of an active object, enabled or not; an
/// inactive or destroyed object hears none. An object marked for destruction gets no
/// further Start, Update or LateUpdate, but stays in contacts until the end of its frame.
/// Disabling a behaviour leaves its sequences running; deactivating its object stops them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            if (IsAwoken && gameObject.activeInHierarchy)
            {
                gameObject.Host.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool isActiveAndEnabled => enabledSelf && gameObject.activeInHierarchy;

    internal bool IsAwoken { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnableCalled { get; set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsDestroyCalled { get; set; }

    internal int Order { get; set; }

    /// <summary>Being moved to the end of the frame-step order (a sleeping build waking).</summary>
    internal bool IsMoving { get; set; }

    /// <summary>
    /// Runs a timed sequence. Its first step runs now, before this returns. Yield
    /// <see cref="Wait.Seconds"/>, <see cref="Wait.Frame"/> (or null), or a nested sequence.
    /// Nothing starts on an inactive object.
    /// </summary>
    public Sequence? StartSequence(string name, IEnumerator routine) =>
        gameObject.Host.Sequences.Start(this, name, routine);

    /// <summary>Stops every running instance of the named sequence on this behaviour.</summary>
    public void StopSequence(string name) => gameObject.Host.Sequences.Stop(this, name);

    public void StopAllSequences() => gameObject.Host.Sequences.StopAll(this);

    /// <summary>True while at least one instance of the named sequence runs on this behaviour.</summary>
    public bool IsSequenceRunning(string name) => gameObject.Host.Sequences.IsRunning(this, name);

    protected static GameObject Instantiate(Template template, Transform? parent = null) =>
        GameObject.Instantiate(template, parent);

    protected static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        GameObject.Instantiate(original, parent);

    protected static void Destroy(GameObject target) => GameObject.Destroy(target);

    protected static void Destroy(GameObject target, float delaySeconds) => GameObject.Destroy(target, delaySeconds);

    protected static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal override void OnOwnerActivated() => gameObject.Host.Lifecycle.ActivateBehaviour(this);

    internal override void OnOwnerDeactivated() => gameObject.Host.Lifecycle.DeactivateBehaviour(this);

    internal override void OnOwnerDestroyed()
    {
        if (IsAwoken && !IsDestroyCalled)
        {
            IsDestroyCalled = true;
            OnDestroy();
        }
    }
}
