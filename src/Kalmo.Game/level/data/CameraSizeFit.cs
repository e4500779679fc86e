namespace KALMO;

/// <summary>
/// Sizes the level camera for the screen's shape: a screen narrower than the layouts sees more height,
/// so that the whole width of the board stays in view.
/// </summary>
public sealed class CameraSizeFit : Component
{
    public EGameMode gameMode;
    Camera? m_cam;

    protected override void OnStart() => SetCameraOrthoSize();

    public void SetCameraOrthoSize()
    {
        if (gameMode != EGameMode.CLASSIC)
            return;
        if (m_cam == null)
            m_cam = gameObject.Get<Camera>();
        if (m_cam != null)
            m_cam.HalfHeight = ResolutionQuickfix.ClassicCameraSizeScale();
    }
}
