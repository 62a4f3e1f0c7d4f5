/*
 * Sits on a test object and keeps what that object heard, in order, so both sides of a contact can
 * be compared separately.
 */
namespace Tavrin.Engine.Tests.Physics;

/// <summary>Records every trigger callback as "Enter other", "Stay other", "Exit other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Log { get; } = [];

    /// <summary>
    /// Matches whole entries, so the name of the other object must be included, as in "Enter tile".
    /// </summary>
    public int Count(string entry) => Log.FindAll(e => e == entry).Count;

    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add("Enter " + other.name);

    protected internal override void OnTriggerStay2D(Collider2D other) => Log.Add("Stay " + other.name);

    protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add("Exit " + other.name);
}
