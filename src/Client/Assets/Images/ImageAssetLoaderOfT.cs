/// <summary>
/// Loads one menu image: the bundle "Img/prefix/assetString" holds a scene object named <see cref="mainAssetName"/>
/// that carries the image component <typeparamref name="T"/>.
/// </summary>
public abstract class ImageAssetLoader<T> : ImageAssetLoader, IAssetLoader<T>
    where T : Engine.Component
{
    public string prefix;
    public string mainAssetName;
    public string assetString;

    public T asset { get; protected set; }

    public static ImageAssetLoader<T> Instantiate(string prefix, string mainAssetName, string assetString) =>
        new ImageBundleAssetLoader<T>
        {
            prefix = prefix,
            mainAssetName = mainAssetName,
            assetString = assetString,
        };

    public abstract void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed);
}
