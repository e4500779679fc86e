namespace QZ;

/// <summary>A menu that any code opens and closes by its class alone.</summary>
public abstract class AMenu<T> : AMenu where T : AMenu<T>
{
    static T? _INSTANCE;

    /// <summary>Whether the menu is on the stack, on top or not.</summary>
    public static bool IsOpen => _INSTANCE != null && MenuHandler.TryGetInstance(out var menus) && menus.Contains(_INSTANCE);

    /// <summary>The live menu of this class, or null.</summary>
    public static T GetInstance() => _INSTANCE != null ? _INSTANCE : null!;

    /// <summary>Does nothing while a popup animates out: use <see cref="Append"/>, or wait for the stack's flag.</summary>
    public static void Open()
    {
        var menus = MenuHandler.GetInstance(false);
        if (menus.isTopMenuClosing)
            return;
        if (IsOpen)
        {
            _INSTANCE!.OnOpenRepeated();
            return;
        }
        if (_INSTANCE == null || _INSTANCE.IsDiscarded)
            _INSTANCE = menus.CreateInstance<T>();
        var menu = _INSTANCE;
        menu.gameObject.SetActive(true);
        menus.OpenMenu(menu);
        menu.OnOpenMenu();
    }

    public static void Close()
    {
        var menu = _INSTANCE;
        if (menu == null)
        {
            Log.Error($"Trying to close menu {typeof(T).FullName} but Instance is null");
            return;
        }
        MenuHandler.GetInstance(false).CloseMenu(menu);
        menu.OnCloseMenu();
    }

    /// <summary>Opens the menu when the top menu next closes.</summary>
    public static void Append() => MenuHandler.GetInstance(false).AppendMenu(Open);

    public override void OnBackPressed() => Close();

    protected override void OnCreate() => _INSTANCE = (T)this;

    protected override void OnDestroy()
    {
        // A successor may have opened in the frame that this one closed.
        if (ReferenceEquals(_INSTANCE, this))
            _INSTANCE = null;
    }
}
