/// <summary>
/// A feature loader over one primitive loader: subclasses compose the path. The not-found policy is a per-class
/// constant, read when the inner loader is made.
/// </summary>
public abstract class SimpleAssetLoader<TSelf, T> : SelectableAssetLoader<TSelf>, IAssetLoader<T>
    where TSelf : SimpleAssetLoader<TSelf, T>
    where T : class
{
    public PrimitiveAssetLoader<T> Loader;

    /// <summary>The extension names the file type in the authoring tools; it is not part of the bundle path.</summary>
    protected SimpleAssetLoader(string path, string extension)
    {
        _ = extension;
        Loader = PrimitiveAssetLoader<T>.Instantiate(path, ErrorOnNotFound);
    }

    /// <summary>Whether a missing bundle or object is an error; a subclass that tolerates absence says false.</summary>
    public virtual bool ErrorOnNotFound => true;

    public string FilePath => Loader?.FilePath;

    public T asset => Loader?.asset;

    public override bool isBusy => Loader?.isBusy ?? false;

    public override float progress => Loader?.progress ?? 0f;

    // A fault in the consumer's own handling goes to the consumer's error route, and never into the bundle pipeline.
    public void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed) =>
        Loader.Load(_ => FeatureParts.Deliver<IAssetLoader<T>>(this, onSuccess, onFailed), onFailed);

    // Unloading spends the loader, as the loader contract has it: an owner that needs the asset again makes a new
    // one (every owner does), and a Load after this is a programming error that raises at once.
    public override void Unload()
    {
        // A spent loader has no inner loader left to release.
        Loader?.Unload();
        Loader = null;
    }
}
