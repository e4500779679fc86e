namespace QZ;

/// <summary>The moments at which <see cref="FmodPlayOnEvent"/> can sound.</summary>
public enum FmodTriggerEvent { NONE, BUTTON_CLICK, BUTTON_HOVER, AWAKE, START, ON_ENABLE, ON_DISABLE, ON_DESTROY }

/// <summary>Plays a sound at one moment of its object's life.</summary>
public sealed class FmodPlayOnEvent : Component, IHoverHandler
{
    public required ESound soundEvent { get; init; }
    public required FmodTriggerEvent triggerEvent { get; init; }

    public void PlayEvent()
    {
        // When a scene is torn down, the audio service may go before this object does.
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(soundEvent);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => PlayAt(FmodTriggerEvent.BUTTON_HOVER);

    protected override void OnCreate()
    {
        if (triggerEvent == FmodTriggerEvent.BUTTON_CLICK)
            Require<Button>().Clicked += PlayEvent;
        PlayAt(FmodTriggerEvent.AWAKE);
    }

    protected override void OnStart() => PlayAt(FmodTriggerEvent.START);

    protected override void OnEnable() => PlayAt(FmodTriggerEvent.ON_ENABLE);

    protected override void OnDisable() => PlayAt(FmodTriggerEvent.ON_DISABLE);

    protected override void OnDestroy() => PlayAt(FmodTriggerEvent.ON_DESTROY);

    void PlayAt(FmodTriggerEvent moment)
    {
        if (moment == triggerEvent)
            PlayEvent();
    }
}
