namespace Platform.Objects;

/// <summary>
/// A shared configuration or value object that scene content creates and many components read.
/// It lives outside every scene, so scene loads never destroy it.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    /// <summary>Creates an asset, lets the caller fill in its fields, then runs its loaded hook.</summary>
    public static T Create<T>(Action<T>? configure = null)
        where T : DataAsset, new()
    {
        var asset = new T();
        asset.Name = typeof(T).Name;
        configure?.Invoke(asset);
        try
        {
            asset.OnLoaded();
        }
        catch (Exception exception)
        {
            Logging.Log.Exception(exception, $"{typeof(T).Name}.{nameof(OnLoaded)}");
        }

        return asset;
    }

    /// <summary>Runs once the asset's fields are set, like an asset that has just been loaded.</summary>
    protected virtual void OnLoaded()
    {
    }
}
