namespace KALMO;

/// <summary>A level service that acts at the end of every turn; the turn loop calls only its end-of-turn step.</summary>
public interface ITurnBased
{
    SceneObject gameObject { get; }

    void StartTurnUpdate();

    void EndMatchUpdate(bool matchSuccess);

    void EndTurnUpdate();
}
