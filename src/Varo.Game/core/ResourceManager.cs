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
        var scene = GameContext.Current;
        if (scene.Assets.Load<Prefab>(name) is { } template)
            return scene.Instantiate(template) as T;
        return scene.Assets.Load<T>(name);
    }

    /// <summary>Returns at once; the callback runs in a later frame on the main thread.</summary>
    public void LoadAsync<T>(string name, Action<T?> callback) where T : class =>
        MonoManager.Instance.StartRoutine(ReallyLoadAsync(name, callback));

    private IEnumerator ReallyLoadAsync<T>(string name, Action<T?> callback) where T : class
    {
        var request = GameContext.Current.Assets.LoadAsync<T>(name);
        yield return request;
        object? asset = request.Asset;
        if (asset is Prefab template) asset = GameContext.Current.Instantiate(template);
        callback(asset as T);
    }
}
