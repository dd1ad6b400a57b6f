using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Finds, after each fixed step, which pairs of colliders touch and sends the messages by name to the
/// components of both objects (and of a body's object when the collider sits on its child):
/// OnTriggerEnter / OnTriggerStay (every later step) / OnTriggerExit(Collider other) for pairs where
/// either is a trigger, OnCollisionEnter / OnCollisionExit(Collision) for solid pairs. As in every
/// engine, a pair is only watched when one side has a rigid body — kinematic counts for triggers,
/// collisions need a dynamic one. A pair whose collider is disabled, deactivated or destroyed ends with
/// an Exit to whichever side is still active, so enters and exits always balance.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Solid pairs this close count as touching, so a body at rest stays "in collision".</summary>
    private const float ContactOffset = 0.01f;

    private readonly PhysicsSystem _system;
    private readonly MessageSender _sender;
    private HashSet<ColliderPair> _triggers = new(ColliderPair.Comparer);
    private HashSet<ColliderPair> _previousTriggers = new(ColliderPair.Comparer);
    private Dictionary<ColliderPair, Vector3> _touches = new(ColliderPair.Comparer);
    private Dictionary<ColliderPair, Vector3> _previousTouches = new(ColliderPair.Comparer);
    private readonly List<(ColliderPair Pair, Message Kind, Vector3 Velocity)> _outbox = new();

    private enum Message { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    public ContactTracker(PhysicsSystem system, MessageSender sender)
    {
        _system = system;
        _sender = sender;
    }

    public void Update()
    {
        (_triggers, _previousTriggers) = (_previousTriggers, _triggers);
        (_touches, _previousTouches) = (_previousTouches, _touches);
        _triggers.Clear();
        _touches.Clear();
        FindPairs();

        foreach (var p in _triggers)
            _outbox.Add((p, _previousTriggers.Contains(p) ? Message.TriggerStay : Message.TriggerEnter, default));
        foreach (var p in _previousTriggers)
            if (!_triggers.Contains(p)) _outbox.Add((p, Message.TriggerExit, default));
        foreach (var (p, v) in _touches)
            if (!_previousTouches.ContainsKey(p)) _outbox.Add((p, Message.CollisionEnter, v));
        foreach (var (p, _) in _previousTouches)
            if (!_touches.ContainsKey(p)) _outbox.Add((p, Message.CollisionExit, default));

        // Handlers run after the search, so they may move, enable or destroy anything.
        for (int i = 0; i < _outbox.Count; i++) Deliver(_outbox[i].Pair, _outbox[i].Kind, _outbox[i].Velocity);
        _outbox.Clear();
    }

    private void FindPairs()
    {
        var colliders = _system.Colliders;
        foreach (var a in _system.Bodies)
        {
            foreach (var ca in a.Colliders)
            {
                foreach (var cb in colliders)
                {
                    if (ReferenceEquals(cb.Body, a)) continue;
                    var b = cb.Body;
                    if (b is not null && b.Order < a.Order) continue; // found from b's side
                    bool trigger = ca.IsTrigger || cb.IsTrigger;
                    if (!trigger && !a.IsDynamic && b is not { IsDynamic: true }) continue;
                    if (!BodySolver.Overlap(ca.StepBounds, cb.StepBounds, trigger ? 0f : ContactOffset)) continue;
                    bool hit = ContactTests.Test(ca.StepShape, cb.StepShape, out _, out float depth, anyContact: true);
                    var pair = new ColliderPair(ca, cb);
                    if (trigger)
                    {
                        if (hit) _triggers.Add(pair);
                    }
                    else if (hit || depth > -ContactOffset)
                    {
                        var vb = b is null ? Vector3.Zero : b.IsDynamic ? b.Velocity : b.KinematicVelocity;
                        var va = a.IsDynamic ? a.Velocity : a.KinematicVelocity;
                        _touches[pair] = vb - va;
                    }
                }
            }
        }
    }

    private void Deliver(ColliderPair pair, Message kind, Vector3 relativeVelocity)
    {
        switch (kind)
        {
            case Message.TriggerEnter: BothWays(pair, "OnTriggerEnter"); break;
            case Message.TriggerStay: BothWays(pair, "OnTriggerStay"); break;
            case Message.TriggerExit: BothWays(pair, "OnTriggerExit"); break;
            case Message.CollisionEnter:
                To(pair.A, "OnCollisionEnter", new Collision(pair.B, relativeVelocity));
                To(pair.B, "OnCollisionEnter", new Collision(pair.A, -relativeVelocity));
                break;
            case Message.CollisionExit:
                To(pair.A, "OnCollisionExit", new Collision(pair.B, Vector3.Zero));
                To(pair.B, "OnCollisionExit", new Collision(pair.A, Vector3.Zero));
                break;
        }
    }

    private void BothWays(ColliderPair pair, string message)
    {
        To(pair.A, message, pair.B);
        To(pair.B, message, pair.A);
    }

    private void To<TArg>(Collider receiver, string message, TArg argument) where TArg : class
    {
        if (receiver.IsDestroyed) return;
        var go = receiver.GameObject;
        _sender.Send(go, message, argument, enabledOnly: false);
        var bodyObject = receiver.Body?.GameObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, go)) _sender.Send(bodyObject, message, argument, enabledOnly: false);
    }
}
