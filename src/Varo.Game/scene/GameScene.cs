using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// Builds the game scene, as a scene editor would have produced it: the managers, the world, and the canvas
/// with every panel standing under it by its class name. The order of roots is the order of creation steps.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var shapes = new ShapeTextures();
        var (managers, music) = BuildManagers(scene, shapes);
        var world = WorldScene.Build(scene, shapes);
        managers.GetComponent<TenantManager>()!.tenantPre = TenantsScene.Build(scene, shapes);

        var canvasObj = new GameObject(scene, "UICanvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var ui = new UiParts(scene, shapes);
        var uiManager = canvasObj.AddComponent<MiniToolsUIManager>();
        uiManager.canvas = canvasObj.Transform;

        var hud = MainPanelScene.Build(ui, canvasObj.Transform, world.Guide);
        EffectsScene.AimAtCounters(managers.GetComponent<EffectsManager>()!, hud.Transform);
        PropertyServicePanelScene.Build(ui, canvasObj.Transform);
        RoomPanelScene.Build(ui, canvasObj.Transform, new FurnitureArt());
        SDRoomPanelScene.Build(ui, canvasObj.Transform);
        CZRoomPanelScene.Build(ui, canvasObj.Transform);
        StatisticsPanelScene.Build(ui, canvasObj.Transform);
        LoginBonusPanelScene.Build(ui, canvasObj.Transform, world.GuideMarker);
        var facilities = FacilityPanelScene.Build(ui, canvasObj.Transform);
        GemSpeedPanelScene.Build(ui, canvasObj.Transform, facilities.traContent!);
        GetGemPanelScene.Build(ui, canvasObj.Transform);
        TaskPanelScene.Build(ui, canvasObj.Transform);
        ComeBackPanelScene.Build(ui, canvasObj.Transform);
        EmergencyPanelScene.Build(ui, canvasObj.Transform); // over the others: the visitor comes whatever is open

        var game = managers.GetComponent<GameManager>()!;
        game.HouseAllImg = world.DayNightSprites;
        game.heiPing = world.Overlay;
        game.lights = world.Lights;
        (game.noteEffectM, game.bankNoteEffect) = OverlaysScene.Banknotes(ui, canvasObj.Transform);
        OverlaysScene.GameTip(ui, canvasObj.Transform, game);
        CoinTweenPanelScene.Build(ui, canvasObj.Transform); // so reward icons fly over every panel
        SettingPanelScene.Build(ui, canvasObj.Transform, music, managers.GetComponent<AudioManager>()!.playerAudioSource!, managers.GetComponent<TenantManager>()!.tenantParent!);
        // The front screens cover everything, the loading cover over the consent dialog that waits behind it.
        PrivacyPolicyPanelScene.Build(ui, canvasObj.Transform);
        LoadingPanelScene.Build(ui, canvasObj.Transform);
        SaveWarningScene.Build(ui, canvasObj.Transform); // over everything: it says progress is not being kept
        game.rooms = world.Block.Rooms;
        game.SpawnPoint = world.Block.SpawnPoints;
    }

    private static (GameObject managers, AudioSource music) BuildManagers(Scene scene, ShapeTextures shapes)
    {
        var go = new GameObject(scene, "GameManager");
        go.AddComponent<UpgradeManager>();
        go.AddComponent<GameManager>();
        go.AddComponent<MonetaryGainManager>();
        go.AddComponent<TaskManager>();
        var tenants = go.AddComponent<TenantManager>();
        tenants.tenantParent = new GameObject(scene, "Tenants").Transform;
        for (int i = 0; i < PersonLook.Kinds.Length; i++) tenants.headAll[i] = scene.Assets.LoadSprite("sprites/" + PersonLook.Kinds[i].Sprite);
        EffectsScene.Build(scene, go, shapes);
        var audio = go.AddComponent<AudioManager>();
        audio.playerAudioSource = go.AddComponent<AudioSource>();
        audio.audioSounds = [Clip(scene, "click"), Clip(scene, "coin"), Clip(scene, "build"), Clip(scene, "upgrade"), Clip(scene, "diamond")];

        var music = new GameObject("Music", go.Transform).AddComponent<AudioSource>();
        music.Clip = Clip(scene, "music");
        music.Loop = true;
        music.Volume = 0.45f;
        music.PlayOnAwake = true;
        return (go, music);
    }

    private static AudioClip? Clip(Scene scene, string name) => scene.Assets.LoadClip("audio/" + name);
}
