/// <summary>A sound loader that the sound player can start itself; it holds its result.</summary>
public interface ISoundAssetLoader : IAssetLoader
{
    void Load();
}
