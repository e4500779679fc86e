namespace QZ;

/// <summary>A full-screen menu or a popup, as the menu stack sees it.</summary>
public abstract class AMenu : Component
{
    Canvas? m_canvas;
    protected List<Raycaster>? m_raycasterList;

    public MenuSettings m_menuSettings { get; set; } = new();

    public Canvas canvas => m_canvas != null ? m_canvas : (m_canvas = Get<Canvas>())!;

    /// <summary>Those that were active when it was first read.</summary>
    public virtual List<Raycaster> raycasterList => m_raycasterList ??= gameObject.GetAllInChildren<Raycaster>();

    public bool DestroyWhenClosed => m_menuSettings.destroyWhenClosed;
    public bool DisableMenusUnderneath => m_menuSettings.disableMenusUnderneath;

    /// <summary>Closed for good, and only waiting for the frame's end to be destroyed.</summary>
    internal bool IsDiscarded { get; set; }

    internal virtual bool IsAnimatingOut => false;

    public virtual void EnableRaycaster(bool enable)
    {
        foreach (var raycaster in raycasterList)
        {
            if (raycaster != null)
                raycaster.enabled = enable;
        }
    }

    public virtual void OnOpenMenu() { }

    /// <summary>After a request to close, also one that the stack refused.</summary>
    public virtual void OnCloseMenu() { }

    /// <summary>The back key, or a button that stands for it.</summary>
    public abstract void OnBackPressed();

    /// <summary>Every frame while this is the top menu.</summary>
    internal virtual void WhileOnTop() { }

    /// <summary>It is active again after the menu that hid it has closed.</summary>
    internal virtual void OnUncovered() { }

    /// <summary>It was asked to open while it already was.</summary>
    internal virtual void OnOpenRepeated() { }

    /// <summary>How the stack treats a menu.</summary>
    public sealed class MenuSettings
    {
        /// <summary>Otherwise it is deactivated and kept for the next time.</summary>
        public bool destroyWhenClosed = true;

        public bool disableMenusUnderneath = true;
    }
}
