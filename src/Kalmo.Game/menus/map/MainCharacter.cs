using System.Numerics;

namespace KALMO;

/// <summary>
/// Nuk on the world map: he stands on the next level to play and teleports to a newly opened one. His animations
/// drive the sequence; their events call back into the map at the right moments.
/// </summary>
public sealed partial class MainCharacter : Component
{
    public const string AnimParam_TeleportIn = "TeleportIn";
    public const string AnimParam_HasWaved = "hasWaved";
    public const string AnimState_TeleportOut = "Anim_Nuk_LevelSelection_TeleportOut";
    public const string AnimState_TeleportIn = "Anim_Nuk_LevelSelection_TeleportIn";

    /// <summary>His normal local scale on the map; the rig inside is drawn at a matching fraction of his height.</summary>
    public static readonly Vector3 characterOriginalSize = new(18f, 18f, 28f);

    ClassicLevelSelectionMenuGO? m_map;
    Animator? m_animator;

    public bool isOnMap { get; private set; }

    public bool finishedWave { get; private set; }

    public ButtonLevelGO? buttonLevelGO { get; set; }

    ClassicLevelSelectionMenuGO? map
    {
        get
        {
            if (m_map == null && ClassicLevelSelectionMenuGO.TryGetInstance(out var found))
                m_map = found;
            return m_map;
        }
    }

    Animator animator => m_animator != null ? m_animator : m_animator = Require<Animator>();

    /// <summary>Starts the teleport in, unless one is running: the map asks again whenever his page comes back into range.</summary>
    public void PlayTeleportInAnimation()
    {
        animator.SetBool(AnimParam_HasWaved, false);
        animator.Play(AnimState_TeleportIn);
    }

    /// <summary>Starts the teleport out; one already running plays on, as a teleport in does.</summary>
    public void PlayTeleportOutAnimation() => animator.Play(AnimState_TeleportOut);

    public void SetTeleportInParam(bool value) => animator.SetBool(AnimParam_TeleportIn, value);

    public void SetOnMap(bool isOnMap) => this.isOnMap = isOnMap;

    /// <summary>He is on his way off his button; the scroll with him starts when he is gone.</summary>
    public bool isTeleportingOut => animator.IsIn(AnimState_TeleportOut);

    /// <summary>The map scrolls to his new level while he is away.</summary>
    public void Teleport()
    {
        var current = map;
        if (current != null)
            current.LerpMapFunction();
    }

    public void PlayTeleportVFX()
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.CHARACTER_TELEPORT, transform.Position);
    }

    public void PlayButtonLevelTeleportOutAnimation()
    {
        if (buttonLevelGO == null)
            return;
        PlaySoundWhenInView(ESound.NUK_DISAPPEAR);
        buttonLevelGO.PlayLevelButtonTeleportOutAnimation();
    }

    public void PlayButtonLevelTeleportInAnimation()
    {
        if (buttonLevelGO == null)
            return;
        PlaySoundWhenInView(ESound.NUK_APPEAR);
        buttonLevelGO.PlayLevelButtonTeleportInAnimation();
    }

    // Only a mascot between the bottom and the top of the screen is heard.
    void PlaySoundWhenInView(ESound sound)
    {
        var camera = Camera.Main;
        if (camera == null || !FmodHandler.TryGetInstance(out var fmod))
            return;
        var height = camera.WorldToViewport(transform.Position2D).Y;
        if (height >= 0f && height <= 1f)
            fmod.PlaySoundOnce(sound);
    }

    public void SetCharacterPosition()
    {
        var current = map;
        if (current != null)
            current.SetCharacterPositionAnimEvent();
    }

    public void PlayMechanicBubblePopup()
    {
        if (buttonLevelGO != null && !buttonLevelGO.isCreditsButton)
            buttonLevelGO.PlayMechanicBubblePopup();
    }

    /// <summary>With an island about to open the landing waits: the unlock gives the map back when it is done.</summary>
    public void FinishedLanding()
    {
        if (!SaveDataHandler.GetInstance().checkIslandUnlock)
            EventManager.AddEvent(new EventMap_CharacterFinishedLanding(true));
    }

    public void FinishedWave() => finishedWave = true;
}
