namespace QZ;

/// <summary>The base of the game's UI elements.</summary>
public abstract class ARectTransform : Component
{
    Canvas? m_canvas;

    public UiRect rectTransform => (UiRect)transform;

    public Rect rect => rectTransform.Rect;

    /// <summary>The element's own canvas; reading it adds one, with a raycaster, where there is none.</summary>
    public Canvas canvas
    {
        get
        {
            if (m_canvas == null)
                m_canvas = Get<Canvas>();
            if (m_canvas == null)
                m_canvas = gameObject.With(new Canvas(), new Raycaster()).Require<Canvas>();
            return m_canvas;
        }
    }

    /// <summary>Lifts the element out of its parent's drawing order.</summary>
    public int sortingOrder
    {
        set => (canvas.OverrideSorting, canvas.SortingOrder) = (true, value);
    }

    public bool overrideSorting
    {
        set => canvas.OverrideSorting = value;
    }
}

/// <summary>An element whose behaviour is its own canvas.</summary>
public class CCanvas : ARectTransform;
