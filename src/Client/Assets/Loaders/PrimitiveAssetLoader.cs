/// <summary>The untyped face of the primitive loaders, so loaders of every asset type are driven through one type.</summary>
public abstract class PrimitiveAssetLoader : SelectableAssetLoader<PrimitiveAssetLoader> { }
