/*
 * Wraps delegate calls in a null check, so that code can pass on an optional callback without
 * testing it first.
 */
namespace QZ;

/// <summary>Calls callbacks that may be missing.</summary>
public static class ActionExtension
{
    public static void InvokeIfNotNull(this Action? action) => action?.Invoke();

    public static void InvokeIfNotNull<A>(this Action<A>? action, A a) => action?.Invoke(a);

    public static void InvokeIfNotNull<A, B>(this Action<A, B>? action, A a, B b) => action?.Invoke(a, b);

    public static void InvokeIfNotNull<A, B, C>(this Action<A, B, C>? action, A a, B b, C c) => action?.Invoke(a, b, c);

    public static void InvokeIfNotNull<A, B, C, D>(this Action<A, B, C, D>? action, A a, B b, C c, D d) =>
        action?.Invoke(a, b, c, d);

    /// <summary>
    /// Runs in array order: a null array counts as empty and a null slot is skipped, but an
    /// exception from one callback keeps the later ones from running.
    /// </summary>
    public static void InvokeIfNotNull(this Action?[]? actions)
    {
        foreach (var action in actions ?? [])
            action?.Invoke();
    }

    public static void InvokeIfNotNull<A>(this Action<A>?[]? actions, A a)
    {
        foreach (var action in actions ?? [])
            action?.Invoke(a);
    }
}
