/// <summary>A loader whose asset is of one type.</summary>
public interface IAssetLoader<out T> : IAssetLoader
{
    T asset { get; }
}
