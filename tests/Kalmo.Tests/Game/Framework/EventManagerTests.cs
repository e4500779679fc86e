/*
 * Tests the event hub's rules for subscribing, posting and shutting down. Ear objects listen and
 * write their names to a shared Journal, and taking the journal's text shows who heard a post and
 * in what order. EventManager is static, so each test gets its own playtest, which is disposed
 * afterwards.
 */
using Kalmo.Tests.Engine;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class EventManagerTests : IDisposable
{
    /// <summary>
    /// The empty scene "Next" gives the scene-change test something to load.
    /// </summary>
    readonly Playtest _game = Playtest.Empty(new() { Scenes = [new("Next", () => [])] });
    readonly Journal _journal = new();
    readonly Ear _a;
    readonly Ear _b;

    public EventManagerTests()
    {
        _a = new("a", _journal);
        _b = new("b", _journal);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnEqualListenerCountsOnceAndGoesWithOneRemoval()
    {
        // Two delegates with the same target and method are equal, so the second registration adds
        // nothing and one removal is enough. Removing a listener that is already gone does no
        // harm.
        EventManager.AddListener<Ping>(_a.Hear);
        EventManager.AddListener<Ping>(new EventManager.GenericEventAction<Ping>(_a.Hear));
        EventManager.AddListener<Ping>(_b.Hear);
        Assert.True(EventManager.AddEvent(new Ping()));
        Assert.Equal("a b", _journal.Take());

        EventManager.RemoveListener<Ping>(_a.Hear);
        EventManager.RemoveListener<Ping>(_a.Hear);
        EventManager.AddEvent(new Ping());
        Assert.Equal("b", _journal.Take());

        EventManager.RemoveListener<Ping>(_b.Hear);
        Assert.False(EventManager.AddEvent(new Ping()));
        Assert.Equal(["EventManager: Queue Event failed: 'Kalmo.Tests.Game.EventManagerTests+Ping' has no listeners"], _game.Warnings);
    }

    /// <summary>
    /// LoudPing derives from Ping and Event, yet neither listener hears it. Ping then reaches b
    /// alone and Event reaches a alone, which gives "b a".
    /// </summary>
    [Fact]
    public void DeliveryIsByTheExactClassOnly()
    {
        EventManager.AddListener<Event>(_a.Hear);
        EventManager.AddListener<Ping>(_b.Hear);

        Assert.False(EventManager.AddEvent(new LoudPing()));
        Assert.True(EventManager.AddEvent(new Ping()));
        Assert.True(EventManager.AddEvent(new Event()));

        Assert.Equal("b a", _journal.Take());
    }

    [Fact]
    public void TheListenersOfAPostAreThoseOfItsStartAndANestedPostIsDeliveredFirst()
    {
        var c = new Ear("c", _journal);
        // While Ping is being delivered, a drops b, adds c and posts Pong, which c hears at once.
        // The running delivery still includes b but not yet c, hence "a c b"; the next Ping goes
        // to a and c.
        _a.OnHear = () =>
        {
            EventManager.RemoveListener<Ping>(_b.Hear);
            EventManager.AddListener<Ping>(c.Hear);
            EventManager.AddEvent(new Pong());
        };
        EventManager.AddListener<Ping>(_a.Hear);
        EventManager.AddListener<Ping>(_b.Hear);
        EventManager.AddListener<Pong>(c.Hear);

        EventManager.AddEvent(new Ping());
        Assert.Equal("a c b", _journal.Take());
        _a.OnHear = null;
        EventManager.AddEvent(new Ping());
        Assert.Equal("a c", _journal.Take());
    }

    [Fact]
    public void AListenersFailureReachesThePosterAndEndsTheDelivery()
    {
        _a.OnHear = () => throw new InvalidOperationException("deaf");
        EventManager.AddListener<Ping>(_a.Hear);
        EventManager.AddListener<Ping>(_b.Hear);

        Assert.Equal("deaf", Assert.Throws<InvalidOperationException>(() => EventManager.AddEvent(new Ping())).Message);
        Assert.Equal("a", _journal.Take());
    }

    [Fact]
    public void ASceneLoadDropsEveryListenerAndRefusesAllUntilTheOldSceneIsGone()
    {
        EventManager.Initialize();
        EventManager.AddListener<Ping>(_a.Hear);

        EventManager.NotifySceneLoading();
        EventManager.AddListener<Ping>(_b.Hear);
        // This refusal logs nothing. The one warning counted later comes from the post after the
        // load, which also proves that the listener added during the load was not kept.
        Assert.False(EventManager.AddEvent(new Ping()));
        Scene.Load("Next");
        Assert.True(EventManager.ON_SCENE_CHANGE);
        _game.Frames();

        Assert.False(EventManager.ON_SCENE_CHANGE);
        Assert.False(EventManager.AddEvent(new Ping()));
        Assert.Single(_game.Warnings);
        EventManager.AddListener<Ping>(_b.Hear);
        EventManager.AddEvent(new Ping());
        Assert.Equal("b", _journal.Take());
    }

    [Fact]
    public void APauseChangesNothingButAQuitClosesTheHubForGood()
    {
        EventManager.AddListener<Ping>(_a.Hear);
        EventManager.OnApplicationPause(true);
        EventManager.OnApplicationBack();
        Assert.True(EventManager.AddEvent(new Ping()));

        // A second quit is harmless, and even the notice of an unloaded scene does not reopen the
        // hub. Posts are then refused without a warning.
        EventManager.OnApplicationQuit();
        EventManager.OnApplicationQuit();
        EventManager.OnSceneUnloaded("Next");
        EventManager.AddListener<Ping>(_b.Hear);

        Assert.False(EventManager.AddEvent(new Ping()));
        Assert.Equal("a", _journal.Take());
        Assert.Empty(_game.Warnings);
    }

    class Ping : Event;

    sealed class LoudPing : Ping;

    sealed class Pong : Event;

    /// <summary>Notes each event it hears under its name; its listeners compare equal however often they are made.</summary>
    sealed class Ear(string name, Journal journal)
    {
        public Action? OnHear { get; set; }

        public void Hear(Event evt)
        {
            // The name is noted before OnHear runs, so a listener that throws is still recorded
            // and one that posts stands ahead of those it reaches.
            journal.Add(name);
            OnHear?.Invoke();
        }
    }
}
