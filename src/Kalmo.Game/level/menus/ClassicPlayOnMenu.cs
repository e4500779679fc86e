namespace KALMO;

/// <summary>Follows a bought continue; the five moves are given, and the board takes a finger again, once it has closed.</summary>
public sealed class ClassicPlayOnMenu : APopupMenu<ClassicPlayOnMenu>
{
    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        EventManager.AddEvent(new EventGame_LoseContinue());
        EventManager.AddEvent(new EventTouch_EnableTouch(true));
    }
}
