/*
 * Runs one life-cycle step over a list of plain handlers that the caller owns, front to back
 * except for destruction.
 */
namespace QZ;

/// <summary>Passes a step on to a list of plain handlers.</summary>
public static class BehaviourUtils
{
    public static void CreateList(List<IBehaviourHandler> handlers) => handlers.ForEach(handler => handler.OnCreate());

    public static void EnableList(List<IBehaviourHandler> handlers) => handlers.ForEach(handler => handler.OnEnable());

    public static void StartList(List<IBehaviourHandler> handlers) => handlers.ForEach(handler => handler.OnStart());

    public static void FrameList(List<IBehaviourHandler> handlers) => handlers.ForEach(handler => handler.OnFrame());

    public static void DisableList(List<IBehaviourHandler> handlers) => handlers.ForEach(handler => handler.OnDisable());

    public static void DestructList(List<IBehaviourHandler> handlers)
    {
        // Walks backwards because RemoveAt shifts whatever follows the index. A handler whose
        // IsOnDestruct is already set is skipped and stays in the list.
        for (var i = handlers.Count - 1; i >= 0; i--)
        {
            var handler = handlers[i];
            if (handler.IsOnDestruct)
                continue;
            // Unregistered first, so that GetInstance no longer finds this handler while its
            // OnDestruct runs.
            HandlerFactory.Remove(handler.GetType());
            handler.OnDestruct();
            handlers.RemoveAt(i);
        }
    }
}
