/*
 * Rebuilds the list of colliders inside triggers on each delivery and compares it with the
 * previous one to tell triggers what entered, stayed or left.
 */
namespace Kalmo.Engine;

/// <summary>Finds the bodies inside triggers. The solver never sees a trigger, so one may change its outline every frame.</summary>
sealed class TriggerTracker
{
    List<ColliderPair> _inside = [];
    List<ColliderPair> _before = [];

    public void Deliver(List<Collider> colliders)
    {
        (_before, _inside) = (_inside, _before);
        // After the swap this still holds the pairs from two deliveries ago.
        _inside.Clear();
        foreach (var collider in colliders)
        {
            if (collider.WatchesTrigger)
                Search(collider, colliders);
        }

        // A pair missing from the new list has parted; exits go out before entries and stays.
        foreach (var pair in _before)
        {
            if (!_inside.Contains(pair) && pair.A != null && pair.B != null)
                pair.A.Raise(ContactEvent.Exited, pair.B);
        }
        foreach (var pair in _inside)
        {
            if (pair.IsAlive)
                pair.A.Raise(_before.Contains(pair) ? ContactEvent.StayedInside : ContactEvent.Entered, pair.B);
        }
    }

    void Search(Collider trigger, List<Collider> colliders)
    {
        var bounds = trigger.Bounds;
        foreach (var other in colliders)
        {
            // The trigger is stored as A, so only its side is told.
            if (other.Body != null && !other.IsTrigger && bounds.Overlaps(other.Bounds) && other.OverlapsShape(trigger))
                _inside.Add(new(trigger, other));
        }
    }
}
