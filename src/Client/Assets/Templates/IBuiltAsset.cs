/// <summary>
/// A data asset whose fields describe objects that are made from them once it is decoded (a scenery recipe becomes
/// its meshes). A description that cannot be built throws <see cref="System.FormatException"/>, which the content
/// check reports at the asset's line.
/// </summary>
public interface IBuiltAsset
{
    void Build();
}
