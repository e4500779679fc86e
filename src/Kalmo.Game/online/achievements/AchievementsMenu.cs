/*
 * Lists the achievements with the player's progress, which is asked for anew at each opening. The
 * template builds one row for each entry of AchievementInfo.ALL, and the rows stay hidden behind a
 * spinner until the answer arrives. The answer is matched to the rows by identifier, and each row
 * then draws its own progress. A request number, raised on opening and on closing, lets the menu
 * ignore answers that come too late.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Every achievement with its picture, its title and how far the player has come, as the account holds them.</summary>
public sealed class AchievementsMenu : APopupMenu<AchievementsMenu>
{
    const float RowHeight = 104;
    /// <summary>
    /// Also the height of the box around the list and the spinner, so the popup keeps its size when
    /// one replaces the other.
    /// </summary>
    const float ListHeight = 640;

    public required AchievementRow[] m_rows { get; init; }
    public required Label m_textCount { get; init; }
    public required SceneObject m_groupCount { get; init; }
    public required SceneObject m_groupLoading { get; init; }
    public required SceneObject m_groupList { get; init; }

    // Only the answer to the latest opening fills the rows.
    int m_request;

    public static AchievementsMenu Template()
    {
        // Made into an array at once, because the rows are used twice below: a lazy sequence would
        // build a second set, and Fill would update rows that are not in the list.
        var rows = AchievementInfo.ALL.Select(Row).ToArray();
        // The zero only holds the place of the parameter until Fill sets the real number.
        var count = Kit.Line("Achievements/Count", 27).Given("Number", 0);
        var loading = Kit.Column(Kit.Gap, Kit.Spinner(80), Kit.Caption("Achievements/Loading")).Named("Loading");
        var list = Kit.ScrollList(ListHeight, [.. rows.Select(row => (Entity)row.gameObject)]);
        return Kit.Popup("Achievements/Title",
                Kit.Subtitle(count).Keep(out var subtitle),
                Kit.Box(Kit.ContentWidth, ListHeight, list.Filling(), loading),
                Kit.Caption("Achievements/Local").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Reward)
            .For(new AchievementsMenu
            {
                m_rows = rows,
                m_textCount = count,
                m_groupCount = subtitle,
                m_groupLoading = Pieces.ObjectOf(loading),
                m_groupList = Pieces.ObjectOf(list),
            });
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        // Until the answer comes nothing is known, not even how many are done.
        m_groupLoading.SetActive(true);
        m_groupList.SetActive(false);
        m_groupCount.SetActive(false);
        // The callback keeps its own copy to compare with the field. Opening, closing and opening
        // again takes the field through 1, 2 and 3, so an answer to the first request still
        // carries 1 and is dropped.
        var request = ++m_request;
        // Asked for last, so that an answer given within the call itself is not hidden again by
        // the lines above.
        SocialPlatformHandler.GetInstance().LoadAchievements(progress =>
        {
            if (request == m_request && IsOpen)
                Fill(progress);
        });
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // Makes any request still under way stale, even if the menu is open again when its answer
        // comes.
        m_request++;
    }

    void Fill(IReadOnlyList<AchievementProgress> progress)
    {
        // Throws if the answer holds the same identifier twice.
        var byId = progress.ToDictionary(entry => entry.ID);
        // A row whose identifier is missing from the answer gets null and shows as not started.
        foreach (var row in m_rows)
            row.Show(byId.GetValueOrDefault(row.m_info.ID));
        // Counts over the answer, not over the rows, so an unlocked entry that has no row is
        // counted too.
        m_textCount.Require<LocalizedText>().SetParameter("Number", progress.Count(entry => entry.IsUnlocked));
        m_groupLoading.SetActive(false);
        m_groupList.SetActive(true);
        m_groupCount.SetActive(true);
    }

    /// <summary>
    /// Lays out one row and ties its parts to the component that updates them. Only what depends on
    /// the player's progress is left to Show.
    /// </summary>
    static AchievementRow Row(AchievementInfo info)
    {
        var icon = Kit.Picture(info.Icon, 64);
        var disc = Kit.Ground(Art.Disc, 80, 80, icon).Tinted(Palette.Panel).At(54, 0, Anchor.Left);
        var title = Kit.Line(info.TitleTerm, 24, 270).Named("Title");
        title.UiRect.Pivot = Anchor.Left;
        var bar = Kit.Bar(200, Accent.Reward, 20).Named("Progress");
        Pieces.RectOf(bar).Pivot = Anchor.Left;
        var steps = Kit.Value("", 20, 90).Named("Steps");
        steps.UiRect.Pivot = Anchor.Left;
        var tick = Kit.Picture(Art.Done, 52).At(-40, 0, Anchor.Right);
        var row = Kit.ListRow(RowHeight, disc, title.At(104, 18, Anchor.Left), Pieces.ObjectOf(bar).At(104, -22, Anchor.Left),
            steps.At(314, -22, Anchor.Left), tick);
        // One that is unlocked at once has no steps to show, and its title sits in the middle.
        var titleY = info.IsCounted ? 18 : 0;
        title.UiRect.AnchoredPosition = new(104, titleY);
        if (!info.IsCounted)
        {
            // Hidden for good: Show returns before it touches the bar or the steps of such a row.
            bar.gameObject.SetActive(false);
            steps.gameObject.SetActive(false);
        }
        Pieces.RectOf(bar).AnchoredPosition = new(104, -22);
        steps.UiRect.AnchoredPosition = new(314, -22);
        return row.Runs(new AchievementRow
        {
            m_info = info,
            m_icon = icon.Require<Image>(),
            m_bar = bar,
            m_textSteps = steps,
            m_tick = tick.gameObject,
        });
    }
}

/// <summary>One achievement on the achievements screen.</summary>
public sealed class AchievementRow : Component
{
    public required AchievementInfo m_info { get; init; }
    public required Image m_icon { get; init; }
    public required ProgressBar m_bar { get; init; }
    public required Label m_textSteps { get; init; }
    public required SceneObject m_tick { get; init; }

    /// <summary>
    /// Null stands for no progress: zero steps and not unlocked.
    /// </summary>
    public void Show(AchievementProgress? progress)
    {
        var steps = progress?.Steps ?? 0;
        var unlocked = progress?.IsUnlocked ?? false;
        m_tick.SetActive(unlocked);
        // Faded only while nothing has been done; a single step brings the picture to full
        // strength.
        m_icon.Color = unlocked || steps > 0 ? Color.White : Color.White.WithAlpha(0.45f);
        if (!m_info.IsCounted)
            return;
        // The cast keeps the fraction, as 25 steps of 100 would give 0 in whole numbers instead of
        // 0.25. An unlocked achievement fills the bar whatever its step count.
        m_bar.SetAtOnce(unlocked ? 1f : (float)steps / m_info.Target);
        // Steps beyond the target are capped, so 120 of 100 reads 100/100. The invariant culture
        // keeps the comma between thousands in every language.
        m_textSteps.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(steps, m_info.Target):#,##0}/{m_info.Target:#,##0}");
    }
}
