/*
 * Turns the engine's callbacks into words that tests can compare. A recorder passes each callback
 * to one method, which writes "name.step" into the journal it was given and then runs the action
 * registered for that step, if there is one. Recorders that share a journal give one common
 * sequence.
 */
namespace Kalmo.Tests.Engine;

/// <summary>The order in which things happened, as words.</summary>
sealed class Journal
{
    readonly List<string> _entries = [];

    public void Add(string entry) => _entries.Add(entry);

    /// <summary>All since the last call, with spaces between.</summary>
    public string Take()
    {
        var all = string.Join(' ', _entries);
        _entries.Clear();
        return all;
    }
}

/// <summary>Writes its steps into a journal as "name.step", and can act in any of them.</summary>
sealed class StepRecorder(Journal journal) : Component
{
    /// <summary>
    /// Keyed by the step words used below, such as "late" or "predraw". A key that matches none of
    /// them is never run.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];
    public bool RecordsEveryFrame { get; init; }
    public int Order { get; init; }
    public bool Leads { get; init; }

    public override int StartOrder => Order;
    public override bool LeadsScene => Leads;

    /// <summary>
    /// The object returned is not in a scene yet; the caller adds it.
    /// </summary>
    public SceneObject Named(string objectName) => new SceneObject(objectName).With(this);

    protected override void OnCreate() => Record("create");
    protected override void OnEnable() => Record("enable");
    protected override void OnStart() => Record("start");
    protected override void OnPhysicsStep() => Record("physics", RecordsEveryFrame);
    protected override void OnFrame() => Record("frame", RecordsEveryFrame);
    protected override void OnLateFrame() => Record("late", RecordsEveryFrame);
    protected override void OnPreDraw() => Record("predraw", RecordsEveryFrame);
    protected override void OnDisable() => Record("disable");
    protected override void OnDestroy() => Record("destroy");
    protected override void OnPause(bool isPaused) => Record(isPaused ? "pause" : "resume");
    protected override void OnQuit() => Record("quit");

    /// <summary>
    /// The entry comes before the action, so whatever the action causes is written after it. Steps
    /// left unwritten still run their action, so a test can act in "frame" without filling the
    /// journal.
    /// </summary>
    void Record(string step, bool isWritten = true)
    {
        if (isWritten)
            journal.Add($"{name}.{step}");
        On.GetValueOrDefault(step)?.Invoke();
    }
}
