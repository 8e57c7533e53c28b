using Varo.Engine.Audio;

namespace Varo.Game;

/// <summary>The shared sound effects (index 1 is the coin), one of them playable at most every
/// <see cref="playAudioInter"/> seconds so a running build does not hammer the ear.</summary>
public sealed class AudioManager : MonoSingletonManager<AudioManager>
{
    public AudioClip?[] audioSounds = [];
    public AudioSource? playerAudioSource;
    public float playAudioInter = 8f;
    public float nowTime = 8f;

    protected override void Update()
    {
        if (playAudioInter >= nowTime) nowTime += Time.DeltaTime;
    }

    public void PlayAudioSound(int index)
    {
        if (index >= 0 && index < audioSounds.Length) playerAudioSource?.PlayOneShot(audioSounds[index], 1f);
    }

    /// <summary>Plays only when the last rate-limited play is at least the interval ago.</summary>
    public void PlayAudioSoundDelay(int index)
    {
        if (nowTime < playAudioInter) return;
        PlayAudioSound(index);
        nowTime = 0;
    }
}
