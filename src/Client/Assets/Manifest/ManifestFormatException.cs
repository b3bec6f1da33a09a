namespace AssetBundleComponent;

/// <summary>A manifest whose entry stream is not the expected array of entries.</summary>
public class ManifestFormatException : Exception
{
    public ManifestFormatException(string message, Exception inner = null)
        : base(message, inner) { }
}
