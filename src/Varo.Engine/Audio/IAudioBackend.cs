namespace Varo.Engine.Audio;

/// <summary>The host's sound output. Voices are numbered by the backend; 0 means nothing plays.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a sound; returns its voice, or 0 when it could not play.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);
    bool IsPlaying(int voice);
}

/// <summary>No sound device: nothing is heard, and the game goes on.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public int Play(AudioClip clip, float volume, bool loop) => 0;
    public void SetVolume(int voice, float volume) { }
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
}
