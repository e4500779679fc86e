/*
 * Destroys entities, either later or at once. Doom queues one until FinishDestroys drains the
 * queue, while TearDown takes the matching roots immediately. Both end in a Destroy overload,
 * which marks its targets as dying and refreshes them, runs the destroy step on created
 * components, and sets IsDestroyed last.
 */
namespace Kalmo.Engine;

sealed partial class Stage
{
    readonly Queue<Entity> _doomed = new();

    public void Doom(Entity entity) => _doomed.Enqueue(entity);

    public void FinishDestroys()
    {
        // Entities doomed by a last step are taken in this same call. One queued twice, or already
        // gone with its parent, fails the IsDestroyed test and is skipped.
        while (_doomed.TryDequeue(out var entity))
        {
            if (entity is SceneObject { IsDestroyed: false } branch)
                Destroy([branch]);
            else if (entity is Component { IsDestroyed: false } component)
                Destroy(component);
        }
    }

    /// <summary>Destroys the chosen roots, and any that their last steps create.</summary>
    public void TearDown(Predicate<SceneObject> chosen)
    {
        while (Roots.FindAll(chosen) is [_, ..] roots)
            Destroy(roots);
    }

    void Destroy(Component component)
    {
        component.IsDying = true;
        component.Refresh();
        if (component.IsCreated)
            component.Run(Step.Destroy);
        Index.Remove(component);
        component.gameObject.Remove(component);
        component.IsDestroyed = true;
    }

    // All are disabled, then all destroyed, and only then do they read as none: a last step may still reach its neighbours.
    static void Destroy(List<SceneObject> branches)
    {
        foreach (var branch in branches)
        {
            branch.IsDying = true;
            branch.RefreshActivity();
        }
        // Gathered after the disabling, so objects added by it are included.
        var members = branches.SelectMany(branch => branch.Branch(includeInactive: true)).Distinct().ToList();
        foreach (var member in members)
        {
            member.IsDying = true;
            member.RefreshActivity();
        }
        var components = members.SelectMany(member => member.Components).ToList();
        foreach (var component in components.Where(component => component.IsCreated))
            component.Run(Step.Destroy);
        foreach (var component in components)
            component.IsDestroyed = true;
        foreach (var member in members)
            member.IsDestroyed = member.transform.IsDestroyed = true;
        // This also takes roots out of Roots; otherwise TearDown would find them again and never
        // end.
        foreach (var branch in branches)
            branch.transform.Detach();
    }
}
