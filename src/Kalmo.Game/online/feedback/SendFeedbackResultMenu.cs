namespace KALMO;

/// <summary>Closes a report's exchange: thanks and where the report went, or a plea to try again later.</summary>
public sealed class SendFeedbackResultMenu : APopupMenu<SendFeedbackResultMenu>
{
    public const string m_sendSuccessString = "Thank you for your support!";
    public const string m_sendFailString = "Please try again later.";

    public required Label m_textSendFeedbackResult { get; init; }
    public required Label m_textPlace { get; init; }
    public required SceneObject m_imgHappyNuk { get; init; }
    public required SceneObject m_imgSadNuk { get; init; }

    /// <param name="place">The folder on this computer that holds the report, or empty when it left the computer.</param>
    public void Init(bool success, string place = "")
    {
        EvaluateText(success);
        m_textPlace.gameObject.SetActive(success);
        if (place.Length == 0)
            m_textPlace.Require<LocalizedText>().Term = "Feedback/OnTheBoard";
        else
            m_textPlace.Require<LocalizedText>().Term = "Feedback/InTheOutbox";
        m_textPlace.Require<LocalizedText>().SetParameter("Folder", place.Length == 0 ? "" : FolderToOpen(place));
    }

    /// <summary>
    /// The folder that a player opens in the data folder, whose place the README gives, to find the report: the one
    /// straight under it. The folders and the report's own id below that are the game's filing, not the player's.
    /// </summary>
    public static string FolderToOpen(string place)
    {
        var relative = Path.GetRelativePath(App.DataFolder, place);
        var first = relative.Split('/', '\\').FirstOrDefault(part => part.Length > 0) ?? "";
        return first is "" or "." or ".." ? Path.GetFileName(Path.TrimEndingDirectorySeparator(place)) : first;
    }

    public void EvaluateText(bool success)
    {
        m_textSendFeedbackResult.Require<LocalizedText>().Term = success ? m_sendSuccessString : m_sendFailString;
        m_imgHappyNuk.SetActive(success);
        m_imgSadNuk.SetActive(!success);
    }
}
