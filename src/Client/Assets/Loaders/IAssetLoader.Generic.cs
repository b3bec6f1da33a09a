/// <summary>
/// A loader of one asset. onSuccess receives the loader itself, once, with <see cref="asset"/> set; onFailed an
/// error. Either may be null. Both run on the main thread, from a later frame or from within Load itself.
/// </summary>
public interface IAssetLoader<out T> : IAssetLoader
{
    void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed);

    /// <summary>The result; null before success and after Unload.</summary>
    T asset { get; }
}
