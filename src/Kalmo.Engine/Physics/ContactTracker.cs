using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Kalmo.Engine;

/// <summary>Two colliders, for as long as neither has been switched off.</summary>
readonly record struct ColliderPair(Collider A, int LifeA, Collider B, int LifeB)
{
    public ColliderPair(Collider a, Collider b) : this(a, a.Life, b, b.Life) { }

    public bool IsAlive => A.IsRunning && B.IsRunning && A.Life == LifeA && B.Life == LifeB;
}

/// <summary>Gathers the solver's contacts between pieces into contacts between colliders, and reports them after the step.</summary>
sealed class ContactTracker
{
    readonly Dictionary<ColliderPair, int> _touchingPieces = [];
    readonly List<ColliderPair> _began = [];
    readonly List<ColliderPair> _parted = [];
    readonly List<ColliderPair> _lasting = [];

    public ContactTracker(ContactManager solver)
    {
        solver.BeginContact = Begin;
        solver.EndContact = End;
    }

    public void Deliver()
    {
        // A pair is forgotten only now, so a ball that rolls from one piece of a wall onto the next keeps its contact.
        foreach (var pair in _parted)
        {
            if (_touchingPieces.GetValueOrDefault(pair, -1) == 0 && _touchingPieces.Remove(pair))
                _lasting.Remove(pair);
        }
        _parted.Clear();

        foreach (var pair in _lasting)
            Raise(ContactEvent.Stayed, pair);
        foreach (var pair in _began)
        {
            Raise(ContactEvent.Began, pair);
            if ((pair.A.WatchesStays || pair.B.WatchesStays) && _touchingPieces.ContainsKey(pair))
                _lasting.Add(pair);
        }
        _began.Clear();
    }

    static void Raise(ContactEvent kind, ColliderPair pair)
    {
        if (pair.IsAlive)
            pair.A.Raise(kind, pair.B);
        if (pair.IsAlive)
            pair.B.Raise(kind, pair.A);
    }

    static ColliderPair PairOf(Contact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        return a.InstanceId < b.InstanceId ? new(a, b) : new(b, a);
    }

    bool Begin(Contact contact)
    {
        var pair = PairOf(contact);
        if (!_touchingPieces.TryGetValue(pair, out var count))
            _began.Add(pair);
        _touchingPieces[pair] = count + 1;
        return true;
    }

    void End(Contact contact)
    {
        var pair = PairOf(contact);
        if (--_touchingPieces[pair] == 0)
            _parted.Add(pair);
    }
}
