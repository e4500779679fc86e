/*
 * Refills music and decodes clips without holding the lock that Mix needs. DecodeAhead takes it
 * only briefly, through StreamAt and NextClip, to choose the work. Each call serves the streams
 * first and then at most one clip, so music gets its turn between clips.
 */
namespace Kalmo.Engine;

public sealed partial class Mixer
{
    readonly Queue<SoundClip> _preloads = [];

    /// <summary>Has clips decoded when there is time, so that their first playing is not late.</summary>
    public void Preload(IEnumerable<SoundClip> clips)
    {
        lock (_gate)
        {
            foreach (var clip in clips)
                _preloads.Enqueue(clip);
        }
    }

    /// <summary>Tops up the music and decodes one clip. Returns false when no clip was waiting.</summary>
    public bool DecodeAhead()
    {
        for (int i = 0; StreamAt(i, out float parameter) is { } stream; i++)
            Refill(stream, parameter);

        var clip = NextClip();
        clip?.Decode();
        return clip is not null;
    }

    MusicStream? StreamAt(int index, out float parameter)
    {
        lock (_gate)
        {
            // Dropping shifts the next stream into this index, so the same index is tested again;
            // Drop re-enters the lock already held.
            while (index < _streams.Count && _streams[index].HasEnded)
                Drop(_streams[index]);
            var stream = index < _streams.Count ? _streams[index] : null;
            parameter = stream is null ? 0 : _parameters.GetValueOrDefault(stream.Track.Parameter);
            return stream;
        }
    }

    void Refill(MusicStream stream, float parameter)
    {
        try
        {
            stream.Refill(parameter);
        }
        catch
        {
            // A stream that fails is removed before the exception goes on, so later calls do not
            // meet it again.
            Drop(stream);
            throw;
        }
    }

    void Drop(MusicStream stream)
    {
        lock (_gate)
            _streams.Remove(stream);
        stream.Dispose();
    }

    SoundClip? NextClip()
    {
        lock (_gate)
        {
            // A voice already started without samples goes ahead of the preload queue.
            var waiting = _voices.Find(voice => voice.Clip.Samples is null);
            return waiting?.Clip ?? (_preloads.TryDequeue(out var clip) ? clip : null);
        }
    }
}
