/*
 * Passes show, medal and interaction requests on to the animator, the medal image and the
 * raycaster, with no state of its own beyond the cached raycaster.
 */
namespace KALMO;

/// <summary>The settings panel around an auto-count switch, for the controls that show, hide and lock it.</summary>
public sealed class PanelSetAutoCount : ARectTransform
{
    public const string AnimParam_Show = "Show";

    public required Animator m_animator;
    public required Image m_imageMedal;
    public Raycaster? m_graphicRaycaster;

    public void ShowPanel(bool show) => m_animator.SetBool(AnimParam_Show, show);

    public void ShowMedal(bool show) => m_imageMedal.gameObject.SetActive(show);

    public void SetInteractable(bool interactable) => raycaster.enabled = interactable;

    Raycaster raycaster
    {
        // Takes the assigned raycaster, else the one Get finds, else adds a new one, and keeps the
        // result for later calls.
        get
        {
            if (m_graphicRaycaster == null)
                m_graphicRaycaster = Get<Raycaster>();
            if (m_graphicRaycaster == null)
                m_graphicRaycaster = gameObject.Add(new Raycaster());
            return m_graphicRaycaster;
        }
    }
}
