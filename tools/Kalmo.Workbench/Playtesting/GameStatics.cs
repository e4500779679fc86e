using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Makes the game's statics those of a new process: writable fields get their first value back, and collections that
/// began empty are emptied. What changes inside any other object that a static holds from the start is not undone.
/// </summary>
public static class GameStatics
{
    public const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly Game = typeof(KalmoGame).Assembly;
    static readonly HashSet<Type> Watched = [];
    static readonly List<Action> Undo = [];

    static GameStatics()
    {
        Resources.Mount(Game);
        Watch(Game);
        Watch(typeof(GameStatics).Assembly);
    }

    /// <summary>The game's types that can hold statics, with each closed form of a generic base.</summary>
    public static IEnumerable<Type> Types => TypesBehind(Game);

    /// <summary>Notes the first values of the game's generic bases as another assembly's classes close them.</summary>
    public static void Watch(Assembly assembly)
    {
        foreach (var field in TypesBehind(assembly).Where(Watched.Add).SelectMany(type => type.GetFields(Declared)))
        {
            if (!field.IsLiteral)
                Remember(field);
        }
    }

    public static void Reset() => Undo.ForEach(undo => undo());

    static IEnumerable<Type> TypesBehind(Assembly assembly) => assembly.GetTypes()
        .SelectMany(Lineage)
        .Where(type => type.Assembly == Game && !type.ContainsGenericParameters && !IsGenerated(type))
        .Distinct();

    static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : [type, .. Lineage(type.BaseType)];

    static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) || type.DeclaringType is { } outer && IsGenerated(outer);

    static void Remember(FieldInfo field)
    {
        object? first;
        try
        {
            first = field.GetValue(null);
        }
        catch (TargetInvocationException)
        {
            // The class fails again wherever it is used, which tells more than failing every playtest here.
            return;
        }
        if (!field.IsInitOnly)
            Undo.Add(() => field.SetValue(null, first));
        if (first is IEnumerable items && first.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear
            && !items.Cast<object>().Any())
            Undo.Add(() => clear.Invoke(first, null));
    }
}
