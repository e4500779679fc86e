namespace KALMO;

/// <summary>A bird freed from its cage, which flies to its prey.</summary>
public class Bird : AMissionCollectable, IGameOverAffector
{
    /// <summary>Stops whatever the bird was doing and sends it off the screen.</summary>
    public void ResetBird()
    {
        StopAllRoutines();
        m_followPathCO = null;
        StartRoutine(FlySomewhere());
        if (FindTargetHandler.TryGetInstance(out var handler))
            handler.RemoveIntoMissionCollectableList(transform);
    }
}
