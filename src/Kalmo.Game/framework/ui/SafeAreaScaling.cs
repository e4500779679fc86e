namespace QZ;

/// <summary>Shrinks an element by the screen's bottom inset on narrow screens.</summary>
public class SafeAreaScaling : ARectTransform
{
    public bool m_handleHeight;
    public bool m_handleWidth;
    Rect m_safeArea;
    float m_height;

    protected override void OnCreate() => (m_safeArea, m_height) = (Screen.SafeArea, rectTransform.SizeDelta.Y);

    protected override void OnStart()
    {
        if (!ResolutionQuickfix.NEED_TO_SCALE)
            return;
        // A stretched element has no height of its own.
        var loss = m_height == 0f ? 0f : m_safeArea.Y / m_height;
        if (m_handleHeight)
            transform.LocalScale = new(transform.LocalScale.X, transform.LocalScale.Y - loss, 0f);
        if (m_handleWidth)
            transform.LocalScale = new(transform.LocalScale.Y - loss, transform.LocalScale.Y, 0f);
    }
}
