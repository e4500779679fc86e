namespace QZ;

/// <summary>The scene's stack of open menus: only the top one takes input, hears the back key and may be closed.</summary>
public class MenuHandler : SingletonMonoBehaviourHandler<MenuHandler>
{
    public const string GROUP_MENU_NAME = "Group_Menu";

    readonly Queue<Action?> m_pendingMenu = new();
    readonly Stack<AMenu> m_menuStack = new();
    Canvas? m_parentCanvas;
    MD_Menu m_mdMenu = new();
    Transform? m_groupMenuTransform;

    /// <summary>A popup is animating out; until it has closed, no menu opens.</summary>
    public bool isTopMenuClosing { get; set; }

    public bool hasPendingMenus => m_pendingMenu.Count > 0;

    /// <summary>
    /// Something drawn over every menu that answers the back key itself while it is there, such as a rewarded video;
    /// the menus under it do not hear the key meanwhile.
    /// </summary>
    public static Component? backKeyHolder { get; set; }

    public MenuHandler Init(MD_Menu mdMenu, Canvas? parentCanvas)
    {
        (m_mdMenu, m_parentCanvas) = (mdMenu, parentCanvas);
        return this;
    }

    public T CreateInstance<T>() where T : AMenu =>
        m_mdMenu.GetMenuPrefab<T>().Instantiate(m_parentCanvas != null ? m_parentCanvas.transform : m_groupMenuTransform);

    /// <summary>Whether this scene can open menus of that class at all.</summary>
    public bool HasMenu<T>() where T : AMenu => m_mdMenu.Has<T>();

    /// <summary>Null when no menu is open.</summary>
    public AMenu? GetTopMenu() => m_menuStack.TryPeek(out var top) ? top : null;

    public bool Contains(AMenu menu) => m_menuStack.Contains(menu);

    /// <summary>Queues an action for a close of the top menu; each close takes one.</summary>
    public void AppendMenu(Action? openMenuAction) => m_pendingMenu.Enqueue(openMenuAction);

    public void OpenMenu(AMenu instance)
    {
        if (Contains(instance))
            return;
        instance.EnableRaycaster(true);
        if (m_menuStack.TryPeek(out var top))
        {
            top.EnableRaycaster(false);
            if (instance.DisableMenusUnderneath)
                VisibleMenus().ForEach(menu => menu.gameObject.SetActive(false));
            if (instance.canvas != null && top.canvas != null)
                instance.canvas.SortingOrder = top.canvas.SortingOrder + 1;
        }
        m_menuStack.Push(instance);
    }

    public void CloseMenu(AMenu menu)
    {
        var top = GetTopMenu();
        if (top == menu)
        {
            ClosedTopMenu();
            return;
        }
        var reason = top == null ? "menu stack is empty" : "it is not on top of the stack";
        Log.Error($"{menu.GetType().FullName} cannot be closed because {reason}");
        // The flag may only stay up while there is a popup on its way to lower it.
        isTopMenuClosing = top != null && top.IsAnimatingOut;
    }

    protected virtual bool OnBackPressedDown() => Input.BackPressed && backKeyHolder == null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_groupMenuTransform == null)
            m_groupMenuTransform = Scene.Create(GROUP_MENU_NAME).transform;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!m_menuStack.TryPeek(out var top))
            return;
        top.WhileOnTop();
        if (OnBackPressedDown())
            top.OnBackPressed();
    }

    protected override void OnDestroy()
    {
        m_menuStack.Clear();
        m_pendingMenu.Clear();
        base.OnDestroy();
    }

    void ClosedTopMenu()
    {
        isTopMenuClosing = false;
        PutAway(m_menuStack.Pop());
        if (OpenPendingMenu())
            return;
        foreach (var menu in VisibleMenus().Where(menu => !menu.gameObject.IsActiveSelf))
        {
            menu.gameObject.SetActive(true);
            menu.OnUncovered();
        }
        if (m_menuStack.TryPeek(out var top))
            top.EnableRaycaster(true);
    }

    static void PutAway(AMenu menu)
    {
        menu.EnableRaycaster(false);
        menu.IsDiscarded = menu.DestroyWhenClosed;
        if (menu.DestroyWhenClosed)
            menu.gameObject.Destroy();
        else
            menu.gameObject.SetActive(false);
    }

    /// <summary>False when nothing opened, so that the menu beneath is not left without input.</summary>
    bool OpenPendingMenu()
    {
        var count = m_menuStack.Count;
        if (m_pendingMenu.TryDequeue(out var open))
            Log.Guard(open, this);
        return m_menuStack.Count > count;
    }

    /// <summary>From the top down to the first that hides what lies beneath it.</summary>
    List<AMenu> VisibleMenus()
    {
        List<AMenu> visible = [];
        foreach (var menu in m_menuStack)
        {
            visible.Add(menu);
            if (menu.DisableMenusUnderneath)
                break;
        }
        return visible;
    }
}
