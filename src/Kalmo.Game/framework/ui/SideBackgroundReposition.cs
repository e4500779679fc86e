namespace QZ;

/// <summary>Shifts a side background of the level on narrow screens.</summary>
public class SideBackgroundReposition : ARectTransform
{
    public bool up;

    protected override void OnCreate() =>
        transform.LocalPosition += new Vector3(0f, ResolutionQuickfix.SideBackgroundReposition() * (up ? -1f : 1f), 0f);
}
