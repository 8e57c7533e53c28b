/*
 * Holds at most one backend voice for the source's own clip, with 0 meaning none. Play replaces
 * it, Stop gives it up, and volume or mute changes are pushed to it while it is held. One-shots
 * drop their voice number, so later changes do not reach them.
 */
namespace Varo.Engine.Audio;

/// <summary>Plays sounds from its object: one-shots on top of each other, or one clip (looping music).</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice != 0 && Scene.Audio.Backend.IsPlaying(_voice);

    private float Effective => _mute ? 0f : _volume;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        // Without this the old voice number would be overwritten, and a looping clip could no
        // longer be stopped from here.
        Stop();
        _voice = Scene.Audio.Play(Clip, Effective, Loop);
    }

    /// <summary>A sound over whatever already plays; it cannot be stopped or re-tuned.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        // A muted one-shot is skipped and not recorded as played, whereas Play starts its clip at
        // volume 0 so that unmuting can raise it.
        if (clip == null || !IsActiveAndEnabled || _mute) return;
        Scene.Audio.Play(clip, _volume * volumeScale, loop: false);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Scene.Audio.Backend.Stop(_voice);
        _voice = 0;
    }

    private void ApplyVolume()
    {
        if (_voice != 0 && GameObject?.Scene != null) Scene.Audio.Backend.SetVolume(_voice, Effective);
    }
}
