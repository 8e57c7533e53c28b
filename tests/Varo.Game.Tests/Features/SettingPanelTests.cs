/*
 * Clicks the settings panel's two switches in a running game and checks what they do to sound.
 * Opened brings the panel up, Looks reads which of a switch's pictures are active, and Source
 * builds extra audio sources below the tenants' parent. The music test follows the music component
 * and the static isAudio flag, while the effects test follows Mute flags and the session's record
 * of played sounds.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features;

public class SettingPanelTests
{
    private const string Music = "SettingPanel/SettingBG/音乐/AudioBtn", Effects = "SettingPanel/SettingBG/音效/ShakeBtn";

    /// <summary>
    /// A switch keeps four pictures as its first children: 0 and 1 are active while it is on, 2 and
    /// 3 while it is off.
    /// </summary>
    private static bool[] Looks(TestGame game, string button)
    {
        var t = game.Session.Find(button)!.Transform;
        return Enumerable.Range(0, 4).Select(i => t.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    /// <summary>
    /// One frame runs before the click, and half a second after it for the panel to open. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Opened()
    {
        var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        Assert.True(game.Session.Click("MainPanel/BottomBar/SettingBtn"));
        game.Session.Run(0.5f);
        return game;
    }

    private static AudioSource Source(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void TheMusicSwitchTurnsTheMusicOffAndBackOn()
    {
        using var game = Opened();
        Assert.True(CameraController.isMoving);
        var music = game.Get<AudioSource>("GameManager/Music");
        int played = game.Session.Sounds.Count(s => s == "music");

        Assert.True(game.Session.Click(Music));
        Assert.False(SettingPanel.isAudio);
        Assert.False(music.Enabled);
        Assert.Equal([false, false, true, true], Looks(game, Music));

        Assert.True(game.Session.Click(Music));
        Assert.True(SettingPanel.isAudio);
        Assert.True(music.Enabled);
        Assert.Equal([true, true, false, false], Looks(game, Music));
        // Switching back on must start the music again, not merely enable its component, so
        // exactly one more "music" is recorded.
        Assert.Equal(played + 1, game.Session.Sounds.Count(s => s == "music"));

        Assert.True(game.Session.Click("SettingPanel/SettingBG/CloseBtn"));
        game.Session.Run(0.5f);
        Assert.False(game.Session.Find("SettingPanel")!.ActiveSelf);
        Assert.False(CameraController.isMoving);
    }

    [Fact]
    public void TheEffectsSwitchReachesEveryTenantSoundAndTenantsRecruitedLater()
    {
        using var game = Opened();
        // The parent gets a source of its own beside a child and a grandchild: the switch has to
        // reach both depths below the parent yet leave the parent's own source unmuted.
        var root = TenantManager.Instance!.tenantParent!.GameObject;
        var own = root.AddComponent<AudioSource>();
        var child = Source(root, "Child");
        var grandchild = Source(child.GameObject, "Grandchild");

        Assert.True(game.Session.Click(Effects));
        Assert.Equal([false, false, true, true], Looks(game, Effects));
        Assert.Equal((true, true, false), (child.Mute, grandchild.Mute, own.Mute));
        // Counted with effects already off, so any coin sound from the payment below would show as
        // a difference.
        int coinSounds = game.Session.Sounds.Count(s => s == "coin");
        game.Panel<MainPanel>().ChangeMoney(100);
        Assert.Equal(coinSounds, game.Session.Sounds.Count(s => s == "coin"));

        TenantManager.Instance.CreateTenantPre(TenantName.Slave_g, Vector3.Zero);
        // This source did not exist when the switch was pressed, so the mute has to be applied as
        // the tenant is created.
        var quiet = TenantManager.Instance.tenant!.GetComponent<AudioSource>()!;
        Assert.True(quiet.Mute);

        Assert.True(game.Session.Click(Effects));
        Assert.Equal((false, false, false, false), (child.Mute, grandchild.Mute, own.Mute, quiet.Mute));
        TenantManager.Instance.CreateTenantPre(TenantName.OldMan, Vector3.Zero);
        Assert.False(TenantManager.Instance.tenant!.GetComponent<AudioSource>()!.Mute);
        game.Panel<MainPanel>().ChangeMoney(100);
        Assert.Equal(coinSounds + 1, game.Session.Sounds.Count(s => s == "coin"));
    }
}
