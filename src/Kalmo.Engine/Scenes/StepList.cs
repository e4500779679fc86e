using System.Reflection;

namespace Kalmo.Engine;

/// <summary>The components that take one recurring step, in the order they joined. They may come and go while it runs.</summary>
sealed class StepList(Step step)
{
    public const int Kinds = 4;

    static readonly string[] Methods = ["OnPhysicsStep", "OnFrame", "OnLateFrame", "OnPreDraw"];
    static readonly Dictionary<Type, int> StepsByType = [];

    readonly List<Component?> _members = [];
    bool _hasGaps;

    /// <summary>A bit for each recurring step that a type overrides; the others are never called.</summary>
    public static int StepsOf(Type type)
    {
        if (StepsByType.TryGetValue(type, out var steps))
            return steps;
        for (var i = 0; i < Kinds; i++)
        {
            var method = type.GetMethod(Methods[i], BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            if (method.DeclaringType != typeof(Component))
                steps |= 1 << i;
        }
        return StepsByType[type] = steps;
    }

    public void Add(Component component)
    {
        _members.Add(component);
        component.Slots[(int)step] = _members.Count;
    }

    public void Remove(Component component)
    {
        ref var slot = ref component.Slots[(int)step];
        if (slot == 0)
            return;
        _members[slot - 1] = null;
        slot = 0;
        _hasGaps = true;
    }

    public void Run()
    {
        if (_hasGaps)
            CloseGaps();
        for (int i = 0, count = _members.Count; i < count; i++)
            _members[i]?.Run(step);
    }

    void CloseGaps()
    {
        _members.RemoveAll(member => member is null);
        for (var i = 0; i < _members.Count; i++)
            _members[i]!.Slots[(int)step] = i + 1;
        _hasGaps = false;
    }
}

/// <summary>A component's place in each step list, counted from 1; 0 is none.</summary>
[System.Runtime.CompilerServices.InlineArray(StepList.Kinds)]
struct StepSlots
{
    int _first;
}
