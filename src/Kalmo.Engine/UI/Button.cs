namespace Kalmo.Engine;

/// <summary>A control that tells its listeners of each click, in the order they were added.</summary>
public sealed class Button(Action? onClick = null) : Control
{
    public event Action? Clicked = onClick;

    public bool HasListeners => Clicked is not null;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Calls the listeners as a click does, whatever the button's state.</summary>
    public void Invoke()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
            Log.Guard(listener, this);
    }

    private protected override void OnClick(PointerEvent pointer) => Invoke();
}
