/// <summary>A bundle, or an object in it, that a loader asked for and did not find.</summary>
public class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string message, string fileName = null)
        : base(message)
    {
        FileName = fileName;
    }

    public string FileName { get; }
}
