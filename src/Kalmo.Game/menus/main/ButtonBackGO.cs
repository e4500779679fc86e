namespace KALMO;

/// <summary>A tappable piece that does what the back key does, for pieces that are no framework button.</summary>
public sealed class ButtonBackGO : Component
{
    public void OnPointerClick()
    {
        var top = MenuHandler.GetInstance(false).GetTopMenu();
        if (top != null)
            top.OnBackPressed();
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }

    protected override void OnCreate() => Require<Button>().Clicked += OnPointerClick;
}
