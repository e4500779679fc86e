namespace QZ;

/// <summary>Marks an element for <see cref="CheckFitToScreen"/>.</summary>
public class FitToScreen : ARectTransform
{
    public bool updateOnEditorMode = true;
}

/// <summary>Scales a canvas's marked elements evenly when its shape is not that of its reference resolution.</summary>
public class CheckFitToScreen : ARectTransform
{
    EFACTOR m_factor;

    public enum EFACTOR { SIZE_SAME, SIZE_DIFFERENT }

    CanvasScaler m_canvasScaler => field != null ? field : field = Require<CanvasScaler>();

    public void UpdateFitToScreen()
    {
        // The laid-out size: a canvas that fills its parent has no size delta of its own.
        var (reference, own) = (m_canvasScaler.ReferenceResolution, rectTransform.Size);
        var (referenceAspect, ownAspect) = (reference.X / reference.Y, own.X / own.Y);
        if (ownAspect != referenceAspect)
            Apply(EFACTOR.SIZE_DIFFERENT, ownAspect > referenceAspect ? own.Y / reference.Y : own.X / reference.X);
        else if (m_factor != EFACTOR.SIZE_SAME)
            Apply(EFACTOR.SIZE_SAME, 1f);
    }

    protected override void OnStart() => UpdateFitToScreen();

    void Apply(EFACTOR factor, float scale)
    {
        m_factor = factor;
        foreach (var marked in gameObject.GetAllInChildren<FitToScreen>().Where(marked => marked.updateOnEditorMode))
            marked.transform.SetScale(scale);
    }
}
