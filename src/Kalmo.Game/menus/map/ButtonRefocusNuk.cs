/*
 * Each frame, once a landing event has opened the check, the button's two images are switched to
 * match whether the mascot is off screen. A press hands the scroll back to him over to the map.
 */
namespace KALMO;

/// <summary>The small button with Nuk's face that appears when he is scrolled out of sight, and brings the map back to him.</summary>
public sealed class ButtonRefocusNuk : AButton
{
    public required Image m_imageButton { get; init; }
    public required Image m_imageNuk { get; init; }

    ClassicLevelSelectionMenuGO? m_map;

    /// <summary>The mascot has landed, so the button may show.</summary>
    public bool canUpdate { get; private set; }

    ClassicLevelSelectionMenuGO? map
    {
        get
        {
            // Looked up again on each read until a map exists, then kept; callers must handle
            // null.
            if (m_map == null && ClassicLevelSelectionMenuGO.TryGetInstance(out var found))
                m_map = found;
            return m_map;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_imageButton.enabled, m_imageNuk.enabled) = (false, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.RemoveListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var current = map;
        if (!canUpdate || current == null)
            return;
        var show = !current.characterOnScreen;
        // Both images change together, so testing one is enough. The object itself stays active,
        // because OnDisable would drop the landing listener.
        if (m_imageButton.enabled != show)
            (m_imageButton.enabled, m_imageNuk.enabled) = (show, show);
    }

    /// <summary>
    /// An event without a landing stops the per-frame check, leaving the images as they last were.
    /// </summary>
    void OnCharacterFinishedLanding(EventMap_CharacterFinishedLanding evt) => canUpdate = evt.hasLanding;

    public override void PressCommand()
    {
        var current = map;
        // A press while the map takes no input is dropped without a sound.
        if (current == null || !current.isInteractable)
            return;
        current.RefocusNuk();
        if (FmodHandler.TryGetInstance(out var fmod))
            fmod.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
