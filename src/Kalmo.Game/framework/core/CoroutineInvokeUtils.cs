namespace QZ;

/// <summary>Delayed calls, which never happen when their host is switched off or gone by then.</summary>
public static class CoroutineInvokeUtils
{
    public static Routine Invoke(this Component host, Action action, float time) =>
        host.StartRoutine(InvokeCO(host, action, Wait.Seconds(time)));

    public static Routine Invoke<T>(this Component host, Action<T> action, T value, float time) => host.Invoke(() => action(value), time);

    public static Routine InvokeWaitUntil(this Component host, Action action, Func<bool> condition) =>
        host.StartRoutine(InvokeCO(host, action, Wait.Until(condition)));

    static IEnumerator InvokeCO(Component host, Action action, Wait wait)
    {
        yield return wait;
        if (host.enabled)
            action();
    }
}
