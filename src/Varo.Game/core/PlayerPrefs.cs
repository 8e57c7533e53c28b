using Varo.Engine;

namespace Varo.Game;

/// <summary>The running game's settings store, under the familiar name, for the static code that has no scene at
/// hand (the wallet's own loads and stores). Components read their keys from their scene's store instead
/// (<c>key.Get(Scene.Store)</c>). Reads and writes are in memory; the store saves itself in the background, and
/// <see cref="Save"/> asks it to save now.</summary>
public static class PlayerPrefs
{
    private static SettingsStore Store => GameContext.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void Save() => Store.Flush();
}
