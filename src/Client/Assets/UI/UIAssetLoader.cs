/// <summary>The loader of one view template and its sound banks, held and released through one type for every view class.</summary>
public abstract class UIAssetLoader : IAssetLoader
{
    public abstract bool isBusy { get; }

    public abstract float progress { get; }

    public abstract void Unload();
}
