namespace KALMO;

/// <summary>Tells why the level was lost; any way of closing it other than its two buttons leads back to the map.</summary>
public sealed class ClassicLoseMenu : AInGameMenu<ClassicLoseMenu>
{
    public Label? m_textTitle { get; init; }
    public Label? m_textSubTitle { get; init; }
    public LoseMessage m_outOfMoveMessage { get; init; }
    public LoseMessage m_noPossibleLinkMessage { get; init; }

    public void Init(EGameOver options)
    {
        var message = options switch
        {
            EGameOver.NO_POSSIBLE_LINK => m_noPossibleLinkMessage,
            EGameOver.NO_MORE_MOVES => m_outOfMoveMessage,
            _ => (LoseMessage?)null,
        };
        if (message is not { } shown)
            return;
        Write(m_textTitle, shown.title);
        Write(m_textSubTitle, shown.desciption);
    }

    protected override void EvaluateCloseMenu()
    {
        if (RunAskedAction())
            return;
        if (m_closeMenuState == EInGameCloseMenuState.NONE)
            AGameHandler.GetInstance().RunNukTransition();
    }

    static void Write(Label? text, string term)
    {
        if (text != null)
            text.Require<LocalizedText>().Term = term;
    }

    /// <summary>A title and the line under it, as terms.</summary>
    public readonly record struct LoseMessage(string titleTerm, string descriptionTerm)
    {
        public string title => titleTerm;
        public string desciption => descriptionTerm;
    }
}
