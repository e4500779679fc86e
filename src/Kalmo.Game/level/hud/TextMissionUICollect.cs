namespace KALMO;

/// <summary>The collected count on a counter, which gives a little jump at every step.</summary>
public sealed class TextMissionUICollect : ARectTransform
{
    public const string ANIM_INDICATION = "Indication";

    public Label text => field != null ? field : field = Require<Label>();

    public void SetText(string value) => text.Text = value;

    public void PlayIndication()
    {
        var animator = Get<Animator>();
        if (gameObject.IsActive && animator != null)
            animator.Play(ANIM_INDICATION);
    }
}
