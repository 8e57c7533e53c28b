using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The sound switches: music on and off, and the effects sound with every tenant's sounds, and 重新开始, which asks
/// first (<see cref="RestartPanel"/>). Each switch button is a <see cref="TwoLookTab"/>, its first look "on". The
/// switches are not saved: every start of the program has sound; a new game keeps them as the player left them.
/// </summary>
public sealed class SettingPanel : MiniToolsBasePanel
{
    public static bool isAudio = true;
    public static bool isShake = true;

    static SettingPanel() => GameContext.OnReset(() => isAudio = isShake = true);

    /// <summary>The buttons <see cref="OnClick"/> takes: close, the music switch, the effects switch and 重新开始.</summary>
    public static class Buttons
    {
        public const string CloseBtn = MiniToolsBasePanel.CloseBtn, AudioBtn = "AudioBtn", ShakeBtn = "ShakeBtn", RestartBtn = "RestartBtn";
    }

    /// <summary>The card that pops in and out.</summary>
    public static class Parts
    {
        public const string SettingBG = "SettingBG";
    }

    public Button? audioBtn;
    public Button? shakeBtn;
    public AudioSource? audioSource;
    public AudioSource? audioSource02;
    public Transform? TenantAUdio;

    private Image? settingBG;

    public Image? SettingBG => settingBG.IsAlive() ? settingBG : settingBG = GetUIControl<Image>(Parts.SettingBG);

    protected override void OnEnable()
    {
        TwoLookTab.Show(audioBtn, firstPair: isAudio);
        TwoLookTab.Show(shakeBtn, firstPair: isShake);
    }

    public override void ShowMe()
    {
        PopIn(SettingBG);
        CameraController.isMoving = true;
    }

    public override void HideMe()
    {
        PopOutAndHide(SettingBG);
        CameraController.isMoving = false;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case Buttons.CloseBtn:
                HideMe();
                break;
            case Buttons.AudioBtn:
                SetMusic(!isAudio);
                break;
            case Buttons.ShakeBtn:
                SetEffects(!isShake);
                break;
            case Buttons.RestartBtn:
                // The question takes the settings' place; 取消 brings them back.
                HideMe();
                MiniToolsUIManager.Instance!.GetPanel<RestartPanel>().ShowMe();
                break;
        }
    }

    public void SetMusic(bool on)
    {
        isAudio = on;
        TwoLookTab.Show(audioBtn, firstPair: isAudio);
        if (audioSource != null) audioSource.Enabled = isAudio;
    }

    public void SetEffects(bool on)
    {
        isShake = on;
        TwoLookTab.Show(shakeBtn, firstPair: isShake);
        if (audioSource02 != null) audioSource02.Enabled = isShake;
        if (TenantAUdio != null) DisableChildAudioSources(TenantAUdio, isShake);
    }

    /// <summary>Unmutes (<paramref name="IsPlay"/>) or mutes every sound source below <paramref name="parent"/>, at
    /// any depth; the parent's own is left alone.</summary>
    public void DisableChildAudioSources(Transform parent, bool IsPlay)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.GetComponent<AudioSource>() is { } source) source.Mute = !IsPlay;
            DisableChildAudioSources(child, IsPlay);
        }
    }

    /// <summary>Brings the sound sources of an object made under the tenant sound root, and below it, to the
    /// effects switch as it is now: a tenant recruited while effects are off stays quiet.</summary>
    public static void MatchEffectsSwitch(GameObject created)
    {
        foreach (var source in created.GetComponentsInChildren<AudioSource>(includeInactive: true)) source.Mute = !isShake;
    }
}
