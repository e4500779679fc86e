namespace KALMO;

/// <summary>The feedback tool's link to the task board: where its weekly lists start and the credentials to reach it.</summary>
public sealed class TrelloController : SingletonMonoBehaviourHandler<TrelloController>
{
    /// <summary>Where the menu scene finds the tool's template when the scene has none.</summary>
    public const string TEMPLATE_PATH = "Prefabs/Runtime/Trello_Tool";

    /// <summary>Midnight of the day the game launched; the weekly lists count from it. Unset until configured.</summary>
    public DateTime? launchDate { get; set; }

    public string key { get; set; } = "";

    public string token { get; set; } = "";

    public string currentBoardName { get; set; } = "";

    /// <summary>The tool's object; it outlives nothing, so each menu scene makes its own when it has none.</summary>
    public static SceneObject Template() => new SceneObject("Trello_Tool").With(new TrelloController());
}
