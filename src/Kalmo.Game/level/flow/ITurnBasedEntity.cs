namespace KALMO;

/// <summary>A board object that acts at the end of every turn while it is enabled.</summary>
public interface ITurnBasedEntity
{
    SceneObject gameObject { get; }

    /// <summary>The object uses it to sit out the turn in which it appeared.</summary>
    bool isDoneSpawn { get; }

    void StartTurnUpdate();

    void EndMatchUpdate(bool matchSuccess);

    void EndTurnUpdate();
}
