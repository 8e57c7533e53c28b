using Microsoft.Xna.Framework.Audio;
using Varo.Engine;
using Varo.Engine.Audio;

namespace Varo.Desktop.Audio;

/// <summary>
/// Sound through the framework: one decoded effect per clip, one instance per voice. Without a sound device
/// it turns silent for good and says so once; a clip whose file cannot be decoded is skipped, named in a warning.
/// The game is built on another thread while the framework starts (<see cref="Hosting.GameStart"/>), and the
/// framework's sound is touched only from the window's thread once it stands: what the game asks for before
/// <see cref="Open"/> waits, and starts then.
/// </summary>
internal sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private static readonly object Unplayable = new();

    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly List<int> _finished = new();
    private IAudioBackend? _silent;
    private string? _silenceReason;
    private Log? _log;
    private int _nextVoice;
    private List<(int Voice, AudioClip Clip, float Volume, bool Loop)>? _waiting = new();

    /// <summary>Opens the sound device, on the window's thread, and starts the sounds asked for until now.</summary>
    public void Open()
    {
        try
        {
            // The framework opens the device with the first sound; a silent one made now opens it at start, so
            // a machine without sound is known before the game needs it.
            using var probe = new SoundEffect(new byte[2], 8000, AudioChannels.Mono);
        }
        catch (Exception e)
        {
            GoSilent($"no sound device ({e.Message})");
        }
        var waiting = _waiting!;
        _waiting = null;
        foreach (var (voice, clip, volume, loop) in waiting) Start(voice, clip, volume, loop);
    }

    /// <summary>The game's log, once it exists; a failure from before is reported then.</summary>
    public void AttachLog(Log log)
    {
        _log = log;
        if (_silenceReason != null) ReportSilence();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (_waiting != null)
        {
            _waiting.Add((++_nextVoice, clip, volume, loop));
            return _nextVoice;
        }
        if (_silent != null) return _silent.Play(clip, volume, loop);
        int voice = ++_nextVoice;
        return Start(voice, clip, volume, loop) ? voice : 0;
    }

    private bool Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (_silent != null) return false;
        var effect = EffectOf(clip);
        if (effect == null) return false;
        ForgetFinishedVoices();
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped, the rest play on.
            instance.Dispose();
            return false;
        }
        _voices[voice] = instance;
        return true;
    }

    public void SetVolume(int voice, float volume)
    {
        int w = Waiting(voice);
        if (w >= 0) _waiting![w] = _waiting[w] with { Volume = volume };
        else if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Stop(int voice)
    {
        int w = Waiting(voice);
        if (w >= 0) _waiting!.RemoveAt(w);
        if (!_voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public bool IsPlaying(int voice) =>
        Waiting(voice) >= 0 || (_voices.TryGetValue(voice, out var instance) && instance.State == SoundState.Playing);

    // Where a voice asked for before the device opened waits; -1 when it does not.
    private int Waiting(int voice)
    {
        if (_waiting == null) return -1;
        for (int i = 0; i < _waiting.Count; i++)
            if (_waiting[i].Voice == voice) return i;
        return -1;
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (clip.HostHandle is SoundEffect ready) return ready;
        if (clip.HostHandle == Unplayable) return null;
        try
        {
            var effect = SoundEffect.FromFile(clip.Path);
            clip.HostHandle = effect;
            return effect;
        }
        catch (NoAudioHardwareException e)
        {
            GoSilent($"sound could not start ({e.Message})");
            return null;
        }
        catch (Exception e)
        {
            // The device opened at start, so this is the file: the game plays on without this one clip.
            clip.HostHandle = Unplayable;
            _log?.Warn($"sound file {clip.Path} is broken ({e.Message}); the game runs without it");
            return null;
        }
    }

    private void ForgetFinishedVoices()
    {
        _finished.Clear();
        foreach (var (voice, instance) in _voices)
            if (instance.State == SoundState.Stopped) _finished.Add(voice);
        foreach (var voice in _finished) Stop(voice);
    }

    private void GoSilent(string reason)
    {
        _silent = new SilentAudio();
        _silenceReason = reason;
        if (_log != null) ReportSilence();
    }

    private void ReportSilence() => _log!.Warn($"{_silenceReason}; the game runs without sound");

    public void Dispose()
    {
        foreach (var instance in _voices.Values) instance.Dispose();
        _voices.Clear();
    }
}
