using System.Collections;
using Varo.Engine;
using Varo.Engine.Assets;

namespace Varo.Game;

/// <summary>Loads assets by path from the game's content. A template comes back as a fresh object in the scene,
/// never as the template itself.</summary>
public sealed class ResourceManager : BaseManager<ResourceManager>
{
    public T? Load<T>(string name) where T : class
    {
        var assets = GameContext.Current.Assets;
        return AsAsset<T>(WantsSceneObject<T>() ? assets.Load<Prefab>(name) : assets.Load<T>(name));
    }

    /// <summary>Returns at once; the callback runs in a later frame on the main thread.</summary>
    public void LoadAsync<T>(string name, Action<T?> callback) where T : class =>
        MonoManager.Instance.StartRoutine(ReallyLoadAsync(name, callback));

    private IEnumerator ReallyLoadAsync<T>(string name, Action<T?> callback) where T : class
    {
        var assets = GameContext.Current.Assets;
        var request = WantsSceneObject<T>() ? assets.LoadAsync<Prefab>(name) : assets.LoadAsync<T>(name);
        yield return request;
        callback(AsAsset<T>(request.Asset));
    }

    // Templates live in the store as factories: whoever asks for a scene object gets a new one built.
    private static bool WantsSceneObject<T>() => typeof(T).IsAssignableFrom(typeof(GameObject));

    private static T? AsAsset<T>(object? asset) where T : class => asset switch
    {
        Prefab template => WantsSceneObject<T>() ? GameContext.Current.Instantiate(template) as T : null,
        _ => asset as T,
    };
}
