namespace Varo.Engine.Assets;

/// <summary>An asset loading off the main thread; <see cref="Asset"/> is set once <see cref="IsDone"/>.</summary>
public sealed class AssetRequest : IAsyncRequest
{
    private volatile bool _done;

    public bool IsDone => _done;
    public object? Asset { get; private set; }

    internal void Complete(object? asset)
    {
        Asset = asset;
        _done = true;
    }
}
