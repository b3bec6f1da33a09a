/// <summary>The interface of every asset loader.</summary>
public interface IAssetLoader
{
    bool isBusy { get; }

    float progress { get; }

    void Unload();
}
