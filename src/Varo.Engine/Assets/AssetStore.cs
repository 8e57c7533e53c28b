using System.Collections.Concurrent;
using System.Text;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;

namespace Varo.Engine.Assets;

/// <summary>
/// Assets by path name, the way the game asks for them: "sprites/coin" is assets/sprites/coin.png,
/// "audio/coin" is assets/audio/coin.wav, "data/Task" a text file, and templates are registered by path.
/// Sprites and clips are loaded once and shared; a missing asset is none (and logged once). A file that is there
/// but cannot be read is named in a warning: a sprite then draws as a plain grey placeholder, a clip stays silent.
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
            // Each reader warns itself, naming the file, when the file is there but broken.
            object? asset = type == typeof(Sprite) ? ReadSprite(path)
                : type == typeof(Texture) ? ReadTexture(path)
                : type == typeof(AudioClip) ? ReadClip(path)
                : type == typeof(TextAsset) ? ReadText(path)
                : NotFound(type, path);
            return asset;
        });
    }

    private object? NotFound(Type type, string path)
    {
        _log.Warn($"asset not found: {type.Name} '{path}'");
        return null;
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
        if (file == null) return (Texture?)NotFound(typeof(Texture), path);
        var name = Path.GetFileNameWithoutExtension(file);
        int w = 0, h = 0;
        string? problem = Readable(file, f => MediaHeaders.TryReadPngSize(f, out w, out h), "not a PNG image");
        // Decoding a picture this large would stall the first frame for seconds and take gigabytes.
        if (problem == null && (w > MaxPictureSide || h > MaxPictureSide))
            problem = $"{w}×{h} pixels, larger than the {MaxPictureSide}×{MaxPictureSide} a picture may have";
        if (problem != null)
        {
            _log.Warn($"sprite file {file} is broken ({problem}); a plain placeholder is drawn instead");
            return Placeholder(name);
        }
        return Texture.FromFile(name, file, w, h);
    }

    /// <summary>The widest and tallest picture read; the game's own are 256 pixels a side.</summary>
    public const int MaxPictureSide = 4096;

    /// <summary>A plain grey square of the sprites' usual size, for a picture that cannot be shown.</summary>
    public static Texture Placeholder(string name)
    {
        const int Side = 128;
        var pixels = new byte[Side * Side * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 0xC4;
            pixels[i + 3] = 0xFF;
        }
        return Texture.FromPixels(name, Side, Side, pixels);
    }

    private Sprite? ReadSprite(string path) =>
        LoadFile(path, typeof(Texture)) is Texture t ? new Sprite(t) : null; // the texture read warned already

    private AudioClip? ReadClip(string path)
    {
        var file = Existing(path, ".wav", "");
        if (file == null) return (AudioClip?)NotFound(typeof(AudioClip), path);
        float seconds = 0;
        if (Readable(file, f => MediaHeaders.TryReadWavLength(f, out seconds), "not a WAV sound") is { } problem)
        {
            _log.Warn($"sound file {file} is broken ({problem}); the game runs without it");
            return null;
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(file), file, seconds);
    }

    private TextAsset? ReadText(string path)
    {
        var file = Existing(path, "", ".txt", ".csv", ".json");
        if (file == null) return (TextAsset?)NotFound(typeof(TextAsset), path);
        if (RegularFile.ReadAll(file, MaxTextBytes, out var problem) is not { } bytes)
        {
            _log.Warn($"text file {file} cannot be read ({problem})");
            return null;
        }
        var text = bytes.AsSpan();
        if (text.StartsWith(Utf8.Preamble)) text = text[Utf8.Preamble.Length..];
        return new TextAsset(Path.GetFileNameWithoutExtension(file), Utf8.GetString(text));
    }

    /// <summary>The largest text file read: the task table is a few kilobytes.</summary>
    public const int MaxTextBytes = 8 << 20;

    // As File.ReadAllText reads: a byte-order mark is skipped, bytes that are no UTF-8 become replacement characters.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: true);

    // Null when the read succeeds, else why not: any failure of a damaged file, not only the I/O ones.
    private static string? Readable(string file, Func<string, bool> read, string whenFalse)
    {
        try
        {
            return read(file) ? null : whenFalse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or FormatException or OverflowException)
        {
            return e.Message;
        }
    }
}
