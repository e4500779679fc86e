/*
 * Keeps the scene's roots and schedules the steps of its components. A component that joins waits
 * in _unstarted until RunStarts gives it its start step, and then enters the step lists for the
 * recurring steps its class overrides. Run plays one of those lists, and Leave takes a component
 * out of them.
 */
namespace Kalmo.Engine;

/// <summary>Holds the live objects of a run and gives their components their steps.</summary>
sealed partial class Stage(SceneDefinition[] scenes)
{
    /// <summary>
    /// Must follow the order of Step's first four values, since Run uses the step as an index here
    /// and Join uses the index as a bit.
    /// </summary>
    readonly StepList[] _steps = [new(Step.Physics), new(Step.Frame), new(Step.Late), new(Step.PreDraw)];
    readonly List<Component> _unstarted = [];
    readonly Stack<List<Component>> _spareLists = new();

    public List<SceneObject> Roots { get; } = [];
    public TypeIndex Index { get; } = new();

    public void AddRoot(SceneObject root, string home)
    {
        root.Home = home;
        Roots.Add(root);
    }

    public void RemoveRoot(SceneObject root)
    {
        root.Home = null;
        Roots.Remove(root);
    }

    public void Join(Component component)
    {
        if (!component.HasStarted)
        {
            _unstarted.Add(component);
            return;
        }
        var steps = StepList.StepsOf(component.GetType());
        for (var i = 0; i < _steps.Length; i++)
        {
            // With steps 5 (binary 101) the component enters lists 0 and 2. A slot other than 0
            // means it is already in that list, so joining twice adds nothing.
            if ((steps & 1 << i) != 0 && component.Slots[i] == 0)
                _steps[i].Add(component);
        }
    }

    public void Leave(Component component)
    {
        foreach (var list in _steps)
            list.Remove(component);
    }

    public void Run(Step recurring) => _steps[(int)recurring].Run();

    public void RunStarts()
    {
        // Starts may bring in further components; these are started in the same call.
        while (_unstarted.Count > 0)
        {
            var batch = _unstarted.OrderBy(component => component.StartOrder).ToArray();
            _unstarted.Clear();
            foreach (var component in batch)
            {
                // Leave does not clear _unstarted, so a component may have stopped since, or be
                // listed twice.
                if (!component.IsRunning || component.HasStarted)
                    continue;
                component.Run(Step.Start);
                if (component.IsRunning)
                    Join(component);
            }
        }
    }

    /// <summary>Gives a one-off step to every component on an active object.</summary>
    public void Tell(Step step)
    {
        // Gather makes a new list, so steps may add or remove components meanwhile.
        foreach (var component in Index.Gather(typeof(Component)))
        {
            if (component.IsCreated && component.gameObject.IsActive)
                component.Run(step);
        }
    }

    public List<Component> BorrowList() => _spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }
}
