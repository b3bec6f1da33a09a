/// <summary>The untyped face of the image loaders.</summary>
public abstract class ImageAssetLoader : IAssetLoader
{
    public abstract bool isBusy { get; }

    public abstract float progress { get; }

    public abstract void Unload();
}
