namespace KALMO;

/// <summary>The sound of a button.</summary>
public static class ClickSound
{
    public static void Play()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }

    /// <summary>Plays it in the next frame, unless what the click sets off has made a sound of its own by then.</summary>
    public static void PlayUnlessAnswered()
    {
        var isAnswered = false;
        Audio.Played += Hear;
        App.Post(() =>
        {
            Audio.Played -= Hear;
            if (!isAnswered)
                Play();
        });

        void Hear(Cue cue) => isAnswered = true;
    }
}
