namespace KALMO;

/// <summary>
/// The replies of a service of this computer, each sent in a later frame, never during the request; while stalled they
/// wait, and letting go sends them all, in the order they came.
/// </summary>
public sealed class HeldReplies
{
    readonly List<Action> m_held = [];

    public bool IsStalled
    {
        get;
        set
        {
            field = value;
            if (value)
                return;
            foreach (var reply in m_held)
                App.Post(reply);
            m_held.Clear();
        }
    }

    public void Send(Action reply)
    {
        if (IsStalled)
            m_held.Add(reply);
        else
            App.Post(reply);
    }
}
