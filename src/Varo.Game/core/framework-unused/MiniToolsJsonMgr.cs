using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Varo.Engine;

namespace Varo.Game;

/// <summary>Plain objects saved as "{name}.json" in the player's data folder; read from the content folder first.</summary>
public sealed class MiniToolsJsonMgr
{
    private static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };
    private static readonly JsonSerializerOptions Mapper = new() { IncludeFields = true, WriteIndented = true };

    private static MiniToolsJsonMgr? instance;

    static MiniToolsJsonMgr() => GameContext.OnReset(() => instance = null);

    public static MiniToolsJsonMgr Instance => instance ??= new MiniToolsJsonMgr();

    /// <summary>Replaces the file whole: a failed save (a full disk) throws and leaves the previous file as it was.</summary>
    public void SaveData(object data, string fileName, JsonType type = JsonType.MapperJson)
    {
        var game = GameContext.Current;
        var path = Path.Combine(game.Services.PersistentDataPath, fileName + ".json");
        byte[] json = type switch
        {
            JsonType.FieldJson => JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), Fields),
            JsonType.MapperJson => JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), Mapper),
            _ => [],
        };
        if (!AtomicFile.Write(path, json)) game.Log.Warn($"cannot sync the folder of {path}; a power cut may undo that save");
    }

    public T? LoadData<T>(string fileName, JsonType type = JsonType.MapperJson) where T : new()
    {
        var services = GameContext.Current.Services;
        var path = Path.Combine(services.ContentPath, fileName + ".json");
        if (!File.Exists(path)) path = Path.Combine(services.PersistentDataPath, fileName + ".json");
        if (!File.Exists(path)) return new T();
        var text = File.ReadAllText(path);
        return type switch
        {
            JsonType.FieldJson => JsonSerializer.Deserialize<T>(text, Fields),
            JsonType.MapperJson => JsonSerializer.Deserialize<T>(text, Mapper),
            _ => default,
        };
    }

    // The plain-field kind writes what a plain object's fields hold; its properties are left out.
    private static void KeepFieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
    }
}
