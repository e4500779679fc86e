/*
 * Builds the popup for a failed sync and fills it with one of three sets of localization terms.
 * Template ties the title, subtitle and description labels to the menu, and SetTitle then swaps
 * their terms on the instance that is open, so the popup must be shown first. Its button and any
 * other way of closing lead to OnCloseMenu, which dismisses the waiting panel.
 */
namespace KALMO;

/// <summary>Tells the player why the sync did not happen; closing it also takes the waiting panel away.</summary>
public sealed class UnableToSyncDataToCloudMenu : APopupMenu<UnableToSyncDataToCloudMenu>
{
    public enum EUnableToSynDataType
    {
        LOGIN_FAILED = 0,
        NO_INTERNET = 1,
        SLOW_INTERNET = 2,
    }

    public required LocalizedText m_textTitle { get; init; }
    public required LocalizedText m_textSubtitle { get; init; }
    public required LocalizedText m_textDescription { get; init; }

    /// <summary>
    /// These terms match the ones Template starts with, so the popup reads as a failed login until
    /// SetTitle is called.
    /// </summary>
    public ErrorMessageData m_loginFailedMessage { get; init; } = new("SyncFailed/LoginTitle", "SyncFailed/Subtitle", "SyncFailed/Login");
    public ErrorMessageData m_noInternetMessage { get; init; } = new("SyncFailed/OfflineTitle", "SyncFailed/Subtitle", "SyncFailed/Offline");
    public ErrorMessageData m_slowInternetMessage { get; init; } = new("SyncFailed/SlowTitle", "SyncFailed/Subtitle", "SyncFailed/Slow");

    public static UnableToSyncDataToCloudMenu Template()
    {
        // Keep hands out the two labels while the popup is being built, so their text components
        // can be looked up below.
        var frame = Kit.Popup("SyncFailed/LoginTitle",
            Kit.Subtitle(Kit.Line("SyncFailed/Subtitle", 27).Keep(out var subtitle)),
            Kit.Body("SyncFailed/Login").Keep(out var description),
            Kit.Button("OKAY!", Hide));
        subtitle.Require<LocalizedText>().Capitals = true;
        return frame.WithAccent(Accent.Secondary).WithNuk(NukMood.Sad)
            .For(new UnableToSyncDataToCloudMenu
            {
                m_textTitle = frame.Title.Require<LocalizedText>(),
                m_textSubtitle = subtitle.Require<LocalizedText>(),
                m_textDescription = description.Require<LocalizedText>(),
            });
    }

    /// <summary>Shows the texts of that kind of failure; any other value changes nothing.</summary>
    public void SetTitle(EUnableToSynDataType type)
    {
        // A value outside the enum, such as 3, gives null, and the texts shown before stay.
        var message = type switch
        {
            EUnableToSynDataType.LOGIN_FAILED => m_loginFailedMessage,
            EUnableToSynDataType.NO_INTERNET => m_noInternetMessage,
            EUnableToSynDataType.SLOW_INTERNET => m_slowInternetMessage,
            _ => null,
        };
        if (message is null)
            return;
        // All three terms change together, so no text of an earlier failure is left beside the new
        // ones.
        m_textTitle.Term = message.title;
        m_textSubtitle.Term = message.subtitle;
        m_textDescription.Term = message.description;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // Hide does nothing when no panel is open. If the panel is not the top menu yet, it is
        // only marked, and it closes once it is on top.
        SynPlayerDataMenu.Hide();
    }

    /// <summary>The terms of one kind of failure.</summary>
    public sealed class ErrorMessageData(string titleTerm, string subtitleTerm, string descriptionTerm)
    {
        public string title { get; } = titleTerm;
        public string subtitle { get; } = subtitleTerm;
        public string description { get; } = descriptionTerm;
    }
}
