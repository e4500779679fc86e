/*
 * Shows the player's best score on each of three boards, asked for anew at each opening. The
 * template builds one score label and one row for each entry of BOARDS, and a spinner stands in
 * their place until the scores arrive. Fill then looks up each board by its account identifier and
 * writes into the label at the same index. As the request number rises on opening and closing, a
 * late answer is ignored.
 */
namespace KALMO;

/// <summary>The game-services account's three boards, with the player's best on each.</summary>
public sealed class GameServicesBoardsMenu : APopupMenu<GameServicesBoardsMenu>
{
    /// <summary>
    /// Runs parallel to BOARDS: the label at an index shows the score of the board at that index.
    /// </summary>
    public required Label[] m_textScores { get; init; }
    public required SceneObject m_groupLoading { get; init; }
    public required SceneObject m_groupBoards { get; init; }

    int m_request;

    /// <summary>
    /// Sets the order of the rows from the top as well as the pairing with the labels.
    /// </summary>
    static readonly ESocialLeaderobard[] BOARDS = [ESocialLeaderobard.STAR, ESocialLeaderobard.MEDAL, ESocialLeaderobard.LEVEL];

    public static GameServicesBoardsMenu Template()
    {
        // An array, so that the labels placed in the rows are the very ones that Fill writes to
        // later.
        var scores = BOARDS.Select(_ => Kit.Value("", 36, 140).Named("Score")).ToArray();
        var rows = BOARDS.Select((board, i) => Row(board, scores[i])).ToArray();
        var boards = Kit.Column(12, rows).Named("Boards");
        var loading = Kit.Box(Kit.InnerWidth, 300, Kit.Spinner(80)).Named("Loading");
        return Kit.Popup("Boards/Title",
                Kit.Inset(Kit.Box(Kit.InnerWidth, 300, boards, loading)),
                Kit.Caption("Boards/Local").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer)
            .For(new GameServicesBoardsMenu
            {
                m_textScores = scores,
                m_groupLoading = Pieces.ObjectOf(loading),
                m_groupBoards = Pieces.ObjectOf(boards),
            });
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_groupLoading.SetActive(true);
        m_groupBoards.SetActive(false);
        // The callback compares this copy with the field, so only the latest request can fill the
        // boards.
        var request = ++m_request;
        SocialPlatformHandler.GetInstance().LoadScores(scores =>
        {
            if (request == m_request && IsOpen)
                Fill(scores);
        });
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // An answer that arrives after closing no longer matches, even once the menu has been
        // opened again.
        m_request++;
    }

    /// <summary>
    /// Shows the boards only after each label has its text, so empty scores are not seen.
    /// </summary>
    void Fill(IReadOnlyDictionary<string, long> scores)
    {
        for (var i = 0; i < BOARDS.Length; i++)
        {
            // A board missing from the answer shows the localised Boards/None text, which keeps it
            // apart from a real score of 0.
            m_textScores[i].Text = scores.TryGetValue(SocialPlatformHandler.GetLeaderboardID(BOARDS[i]), out var best)
                ? best.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture)
                : Localization.Get("Boards/None");
        }
        m_groupLoading.SetActive(false);
        m_groupBoards.SetActive(true);
    }

    /// <summary>
    /// Takes the label from the caller, which keeps hold of it for Fill.
    /// </summary>
    static Entity Row(ESocialLeaderobard board, Label score)
    {
        // LEVEL has no arm of its own and takes the trophy, as would any board added later.
        var icon = board switch
        {
            ESocialLeaderobard.STAR => Art.Star,
            ESocialLeaderobard.MEDAL => Art.Medal,
            _ => Art.Trophy,
        };
        // The term comes from the enum member's name, such as Boards/STAR, so renaming a member
        // also needs a new term.
        var name = Kit.Line("Boards/" + board, 29, 230).Named("Name");
        name.UiRect.Pivot = Anchor.Left;
        score.UiRect.Pivot = Anchor.Right;
        var row = Kit.ListRow(88, Kit.Picture(icon, 60).At(48, 0, Anchor.Left), name.At(96, 2, Anchor.Left), score.At(-26, 2, Anchor.Right));
        name.UiRect.AnchoredPosition = new(96, 2);
        score.UiRect.AnchoredPosition = new(-26, 2);
        return row;
    }
}
