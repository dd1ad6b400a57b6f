/*
 * Records messages as strings in order of arrival, so tests can compare whole sequences as well as
 * counts. The engine finds the private handlers by name, so renaming one silently stops its
 * recording.
 */
using Platform.Physics;
using Platform.Scene;

namespace Platform.Tests.Physics;

/// <summary>Counts the physics and pointer messages its object receives, by name.</summary>
internal sealed class PhysicsJournal : Behaviour
{
    /// <summary>
    /// Public so that a test can also clear it between phases.
    /// </summary>
    public readonly List<string> Calls = new();

    public int Count(string call) => Calls.Count(c => c == call);

    private void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter");
    private void OnTriggerStay(Collider other) => Calls.Add("TriggerStay");
    private void OnTriggerExit(Collider other) => Calls.Add("TriggerExit");
    private void OnCollisionEnter(Collision c) => Calls.Add("CollisionEnter");
    private void OnCollisionExit(Collision c) => Calls.Add("CollisionExit");
    private void OnMouseDown() => Calls.Add("Down");
    private void OnMouseDrag() => Calls.Add("Drag");
    private void OnMouseUp() => Calls.Add("Up");
    private void OnMouseUpAsButton() => Calls.Add("UpAsButton");
    /// <summary>
    /// Plain "Enter" and "Exit" mean pointer hover; contacts carry a Trigger or Collision prefix.
    /// </summary>
    private void OnMouseEnter() => Calls.Add("Enter");
    private void OnMouseExit() => Calls.Add("Exit");
}
