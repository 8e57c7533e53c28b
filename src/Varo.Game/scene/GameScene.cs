/*
 * Assembles the playable scene in one pass: managers first, then the world and tenants, then the
 * canvas with its panels. Each builder returns the pieces others need, and Build stores them in
 * the fields of the managers and panels that use them. The sequence is a data dependency: the HUD
 * takes the world's guide, the settings panel takes the managers' audio sources, and the
 * GameManager is wired last, once the world parts, banknotes and tip exist. SceneCatalog.Build
 * runs this and then adds the update hub as the last root.
 */
using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>
/// Builds the game scene, as a scene editor would have produced it: the managers, the world, and the canvas
/// with every panel standing under it by its class name, stacked by <see cref="PanelLayer"/>. The order of roots is
/// the order of creation steps. Each builder returns what it built; the references between the parts are set here.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene, bool cheats)
    {
        // One instance is shared by the effects, the world, the tenants and the UI parts.
        var shapes = new ShapeTextures();
        var managers = BuildManagers(scene, shapes);
        var world = WorldScene.Build(scene, shapes);
        // The prefab is set here rather than in BuildManagers, which has already returned by the
        // time the tenants are built.
        managers.Tenants.tenantPre = TenantsScene.Build(scene, shapes);
        TenantsScene.Bubbles(scene, managers.TenantSounds);

        var canvasObj = new GameObject(scene, "UICanvas", rect: true);
        canvasObj.AddComponent<Canvas>();
        var ui = new UiParts(scene, shapes);
        var uiManager = canvasObj.AddComponent<MiniToolsUIManager>();
        uiManager.canvas = canvasObj.Transform;
        var canvas = canvasObj.Transform;
        var layers = new CanvasLayers(canvas);

        var hud = MainPanelScene.Build(ui, canvas, world.Guide);
        hud.Panel.cheats = cheats;
        layers.Place(hud.Panel, PanelLayer.Hud);
        // The fly-ins aim at these icons. They come from the HUD builder as references, so this
        // step does not depend on object names or paths under the panel.
        managers.Effects.coinImg = hud.CoinIcon;
        managers.Effects.GemImg = hud.GemIcon;

        layers.Place(PropertyServicePanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(RoomPanelScene.Build(ui, canvas, new FurnitureArt()), PanelLayer.Panels);
        layers.Place(SDRoomPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(CZRoomPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(StatisticsPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(LoginBonusPanelScene.Build(ui, canvas, world.GuideMarker), PanelLayer.Panels);
        // Kept in a local because the gem speed-up panel below is built from these facility rows,
        // so this panel has to be made first.
        var facilities = FacilityPanelScene.Build(ui, canvas);
        layers.Place(facilities.Panel, PanelLayer.Panels);
        layers.Place(GemSpeedPanelScene.Build(ui, canvas, facilities.Rows), PanelLayer.Panels);
        layers.Place(GetGemPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(TaskPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(ComeBackPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(ControlsPanelScene.Build(ui, canvas), PanelLayer.Panels);
        layers.Place(EmergencyPanelScene.Build(ui, canvas), PanelLayer.Visitor);

        var banknotes = OverlaysScene.Banknotes(ui, canvas);
        layers.Place(banknotes.Layer, PanelLayer.Floating);
        var tip = OverlaysScene.GameTip(ui, canvas);
        layers.Place(tip.Banner, PanelLayer.Floating);
        layers.Place(CoinTweenPanelScene.Build(ui, canvas), PanelLayer.FlyIns);
        // TenantSounds is the transform of the "Tenants" root, the same one the TenantManager
        // holds as tenantParent, not an audio source like the two arguments before it.
        layers.Place(SettingPanelScene.Build(ui, canvas, managers.Music, managers.Sounds, managers.TenantSounds), PanelLayer.Settings);
        layers.Place(RestartPanelScene.Build(ui, canvas), PanelLayer.Settings);
        // The loading cover over the consent dialog that waits behind it.
        layers.Place(PrivacyPolicyPanelScene.Build(ui, canvas), PanelLayer.FrontScreens);
        layers.Place(LoadingPanelScene.Build(ui, canvas), PanelLayer.FrontScreens);
        layers.Place(SaveWarningScene.Build(ui, canvas), PanelLayer.Warnings);

        // Wiring waits until here because it draws on both the world and the overlays built above.
        var game = managers.Game;
        game.HouseAllImg = world.DayNightSprites;
        game.heiPing = world.Overlay;
        game.lights = world.Lights;
        game.rooms = world.Block.Rooms;
        game.SpawnPoint = world.Block.SpawnPoints;
        (game.noteEffectM, game.bankNoteEffect) = (banknotes.Layer, banknotes.Template);
        (game.tipPanel, game.tipButton, game.tipActionText) = (tip.Banner.GameObject, tip.Button, tip.ActionText);
    }

    /// <summary>The managers' object and what the rest of the scene needs of it.</summary>
    private sealed record Managers(GameManager Game, TenantManager Tenants, EffectsManager Effects, AudioSource Music, AudioSource Sounds, Transform TenantSounds);

    /// <summary>
    /// Puts the managers and the sound source on one object, and returns the references that Build
    /// passes on to the world, HUD and settings steps.
    /// </summary>
    private static Managers BuildManagers(Scene scene, ShapeTextures shapes)
    {
        var go = new GameObject(scene, "GameManager");
        go.AddComponent<UpgradeManager>();
        var game = go.AddComponent<GameManager>();
        go.AddComponent<MonetaryGainManager>();
        go.AddComponent<TaskManager>();
        var tenants = go.AddComponent<TenantManager>();
        var tenantParent = new GameObject(scene, "Tenants").Transform;
        tenants.tenantParent = tenantParent;
        // The index ties a head sprite to its entry in PersonLook.Kinds, so both follow the same
        // order. Assigning by index does not grow headAll, which must already have a slot for each
        // kind.
        for (int i = 0; i < PersonLook.Kinds.Length; i++) tenants.headAll[i] = scene.Assets.LoadSprite("sprites/" + PersonLook.Kinds[i].Sprite);
        var effects = EffectsScene.Build(scene, go, shapes);
        var audio = go.AddComponent<AudioManager>();
        var sounds = go.AddComponent<AudioSource>();
        audio.playerAudioSource = sounds;
        // Position is all that tells the clips apart here: click is 0, coin 1, build 2, upgrade 3
        // and diamond 4. Inserting one in the middle shifts those after it, so append new clips.
        audio.audioSounds = [Clip(scene, "click"), Clip(scene, "coin"), Clip(scene, "build"), Clip(scene, "upgrade"), Clip(scene, "diamond")];

        // Music gets a child object with its own source, so its looping and its 0.45 volume leave
        // the sound effects' source alone.
        var music = new GameObject("Music", go.Transform).AddComponent<AudioSource>();
        music.Clip = Clip(scene, "music");
        music.Loop = true;
        music.Volume = 0.45f;
        music.PlayOnAwake = true;
        return new Managers(game, tenants, effects, music, sounds, tenantParent);
    }

    private static AudioClip? Clip(Scene scene, string name) => scene.Assets.LoadClip("audio/" + name);
}
