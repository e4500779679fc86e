namespace QZ;

/// <summary>A menu that is shown and hidden by an animator.</summary>
public abstract class AAnimatorMenu<T> : AMenu<T> where T : AAnimatorMenu<T>
{
    public const string _PARAM_SHOW = "Show";

    public static Animator ANIMATOR => GetInstance().m_animator;

    /// <summary>The one on the menu's own object, unless the template names another.</summary>
    public Animator m_animator { get => field != null ? field : field = Require<Animator>(); set; }
}
