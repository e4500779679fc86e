/*
 * Offers a list of files and hands the chosen path, or null, to the callback given with the offer.
 * Offer stores the callback and rebuilds the rows; a row's press, a close or a newer offer then
 * goes through Answer, which uses the callback up.
 */
namespace KALMO;

/// <summary>The window's picture chooser: the picture files it found, newest first; closing it chooses nothing.</summary>
public sealed class GalleryMenu : APopupMenu<GalleryMenu>
{
    public required ScrollView m_list { get; init; }
    public required Label m_title { get; init; }
    public required SceneObject m_emptyNote { get; init; }

    Action<string?>? m_picked;

    public void Offer(string title, IReadOnlyList<string> files, Action<string?> picked)
    {
        // An earlier offer still waiting is told null before its callback is replaced.
        Answer(null);
        m_picked = picked;
        m_title.Require<LocalizedText>().Term = title;
        // The copy lets rows be destroyed without disturbing the child list being walked.
        foreach (var row in m_list.Content.gameObject.transform.Children.Select(child => child.gameObject).ToList())
            row.Destroy();
        foreach (var file in files)
            m_list.Content.gameObject.AddChild(FeedbackTemplates.GalleryRow(file, () => Choose(file)));
        m_emptyNote.SetActive(files.Count == 0);
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        Answer(null);
    }

    void Choose(string file)
    {
        // Must come before Hide, as closing answers null and the choice would be lost.
        Answer(file);
        Hide();
    }

    // The chooser answers once for each offer.
    void Answer(string? file)
    {
        var picked = m_picked;
        // Cleared before the call, so a callback that closes or reopens the chooser cannot be
        // answered twice.
        m_picked = null;
        picked?.Invoke(file);
    }
}
