namespace KALMO;

/// <summary>The medal of a win, hidden until the win earned one.</summary>
public sealed class ImageMedal : CImage
{
    public Animator? m_animator { get; init; }

    public void DisplayMedal(EMedalResult medalResult) => gameObject.SetActive(medalResult != EMedalResult.NONE);

    public void Hide() => gameObject.SetActive(false);

    protected override void OnCreate() => Hide();
}
