namespace Varo.Engine.Audio;

/// <summary>A scene's sound output with a record of what was played (tests read it; the player hears it).</summary>
public sealed class AudioSystem
{
    private readonly IAudioBackend _backend;
    private readonly List<string> _played = new();

    internal AudioSystem(IAudioBackend backend, Log log)
    {
        _backend = backend;
        Log = log;
    }

    internal Log Log { get; }
    internal IAudioBackend Backend => _backend;

    /// <summary>Names of the clips played, oldest first (kept to the last thousand).</summary>
    public IReadOnlyList<string> Played => _played;

    internal int Play(AudioClip clip, float volume, bool loop)
    {
        _played.Add(clip.Name);
        if (_played.Count > 1000) _played.RemoveAt(0);
        return _backend.Play(clip, Math.Clamp(volume, 0f, 1f), loop);
    }
}
