namespace KALMO;

/// <summary>The HUD's pause button.</summary>
public class ButtonPause : ARectTransform
{
    public bool interactable { get; private set; } = true;

    /// <summary>A tutorial lifts the button above its own layer.</summary>
    public void SetIsTutorial(bool isTutorial)
    {
        if (isTutorial)
            sortingOrder = CommonData.ORDER_ID_TUTORIAL;
        else
            overrideSorting = false;
    }

    public void SetInteractable(bool interactable) => this.interactable = interactable;
}
