namespace KALMO;

/// <summary>Asks the main handler for a scene change.</summary>
public class EventGame_LoadScene(string sceneName) : Event
{
    public string sceneName { get; } = sceneName;
}

/// <summary>Opens or closes the mascot's iris. Making one that goes in switches the given camera off at once.</summary>
public class EventGame_LoadNukTransition : Event
{
    public enum ENukTransition { IDLE, IN, OUT }

    public EventGame_LoadNukTransition(ENukTransition nukTransition, float speed, Camera? cameraUI = null)
    {
        (this.speed, this.nukTransition, this.cameraUI) = (speed, nukTransition, cameraUI);
        if (nukTransition == ENukTransition.IN && cameraUI != null)
            cameraUI.gameObject.SetActive(false);
    }

    public float speed { get; }
    public ENukTransition nukTransition { get; }
    public Camera? cameraUI { get; }
}

/// <summary>The mascot landed on the map, or left the ground.</summary>
public class EventMap_CharacterFinishedLanding(bool hasLanding) : Event
{
    public bool hasLanding { get; } = hasLanding;
}

/// <summary>Lets the map scroll, or holds it.</summary>
public class EventMap_EnableScrollMap(bool canScroll) : Event
{
    public bool canScroll { get; } = canScroll;
}

/// <summary>A scene was opened beside the present one.</summary>
public class EventMap_LoadAdditive(bool hasLoad) : Event
{
    public bool hasLoad { get; } = hasLoad;
}

/// <summary>The loading page opened on the way to a scene.</summary>
public class EventLoading_LoadingMenuActivate(string sceneName) : Event
{
    public string sceneName { get; } = sceneName;
}

/// <summary>The questions before the end credits were answered.</summary>
public class EventCredits_FinishQuestion : Event;

/// <summary>Sets how strongly the picture is blurred.</summary>
public class EventCameraBlur(int blurAmount) : Event
{
    public int blurAmount { get; } = blurAmount;
}
