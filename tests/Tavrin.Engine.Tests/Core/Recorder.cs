/*
 * Appends one word per callback to a list that tests read joined by commas and may clear between
 * steps. A subclass that overrides a callback has to call the base method to keep its entry.
 */
namespace Tavrin.Engine.Tests.Core;

/// <summary>Logs every lifecycle call it receives, in order.</summary>
internal class Recorder : Behaviour
{
    public List<string> Log { get; } = [];

    public string Joined => string.Join(", ", Log);

    protected internal override void Awake() => Log.Add("Awake");

    protected internal override void OnEnable() => Log.Add("OnEnable");

    protected internal override void Start() => Log.Add("Start");

    protected internal override void Update() => Log.Add("Update");

    protected internal override void LateUpdate() => Log.Add("LateUpdate");

    protected internal override void OnDisable() => Log.Add("OnDisable");

    protected internal override void OnDestroy() => Log.Add("OnDestroy");

    /// <summary>
    /// Enter and Stay are logged without the other object's name, and the end of a contact leaves
    /// no entry.
    /// </summary>
    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add("Enter");

    protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add("Stay");
}
