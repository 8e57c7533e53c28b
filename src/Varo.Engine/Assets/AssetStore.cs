using System.Collections.Concurrent;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;

namespace Varo.Engine.Assets;

/// <summary>
/// Assets by path name, the way the game asks for them: "sprites/coin" is assets/sprites/coin.png,
/// "audio/coin" is assets/audio/coin.wav, "data/Task" a text file, and templates are registered by path.
/// Sprites and clips are loaded once and shared; a missing asset is none (and logged once).
/// </summary>
public sealed class AssetStore
{
    private readonly ConcurrentDictionary<string, object?> _cache = new();
    private readonly Dictionary<string, Prefab> _prefabs = new();
    private readonly Log _log;

    public AssetStore(string contentRoot, Log log)
    {
        ContentRoot = contentRoot;
        _log = log;
    }

    public string ContentRoot { get; }

    public void RegisterPrefab(string path, Prefab prefab) => _prefabs[path] = prefab;

    /// <summary>A sprite, clip, text or template by path; none when there is nothing of that kind there.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Prefab) || typeof(T) == typeof(object))
            if (_prefabs.TryGetValue(path, out var prefab)) return prefab as T;
        return LoadFile(path, typeof(T)) as T;
    }

    public Sprite? LoadSprite(string path) => Load<Sprite>(path);
    public AudioClip? LoadClip(string path) => Load<AudioClip>(path);

    /// <summary>Loads on a worker thread; the request completes at the earliest in a later frame.</summary>
    public AssetRequest LoadAsync<T>(string path) where T : class
    {
        var request = new AssetRequest();
        if (_prefabs.TryGetValue(path, out var prefab))
        {
            request.Complete(prefab as T);
            return request;
        }
        Task.Run(() => request.Complete(LoadFile(path, typeof(T)) as T));
        return request;
    }

    private object? LoadFile(string path, Type type)
    {
        var key = type.Name + ":" + path;
        return _cache.GetOrAdd(key, _ =>
        {
            object? asset = type == typeof(Sprite) ? ReadSprite(path)
                : type == typeof(Texture) ? ReadTexture(path)
                : type == typeof(AudioClip) ? ReadClip(path)
                : type == typeof(TextAsset) ? ReadText(path)
                : null;
            if (asset == null) _log.Warn($"asset not found: {type.Name} '{path}'");
            return asset;
        });
    }

    private string? Existing(string path, params string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Path.Combine(ContentRoot, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private Texture? ReadTexture(string path)
    {
        var file = Existing(path, ".png", "");
        if (file == null || !MediaHeaders.TryReadPngSize(file, out int w, out int h)) return null;
        return Texture.FromFile(Path.GetFileNameWithoutExtension(file), file, w, h);
    }

    private Sprite? ReadSprite(string path) =>
        LoadFile(path, typeof(Texture)) is Texture t ? new Sprite(t) : null;

    private AudioClip? ReadClip(string path)
    {
        var file = Existing(path, ".wav", "");
        if (file == null || !MediaHeaders.TryReadWavLength(file, out float seconds)) return null;
        return new AudioClip(Path.GetFileNameWithoutExtension(file), file, seconds);
    }

    private TextAsset? ReadText(string path)
    {
        var file = Existing(path, "", ".txt", ".csv", ".json");
        if (file == null) return null;
        try
        {
            return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // On a worker thread a throw would leave the request unfinished for ever.
            _log.Warn($"asset not read: '{path}': {e.Message}");
            return null;
        }
    }
}
