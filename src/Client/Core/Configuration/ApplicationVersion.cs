using Engine;

/// <summary>
/// The client's version, read once from the built-in enciphered resource "ApplicationVersion". A version
/// that is not fixed carries a branch and a stamp after the three numbers.
/// </summary>
public static class ApplicationVersion
{
    private const string ResourceName = "ApplicationVersion";

    private static TextAsset _textAsset;
    private static Json _json;
    private static Exception _exception;

    /// <summary>The resource, loaded on first read and then held.</summary>
    public static TextAsset textAsset
    {
        get
        {
            // Held while it exists: one that has been unloaded since is loaded again.
            if (!_textAsset)
                _textAsset = Kernel.LoadResource<TextAsset>(ResourceName);
            return _textAsset;
        }
    }

    /// <summary>The parsed record; null while the resource cannot be deciphered or parsed (the next read tries again).</summary>
    public static Json json => _json ??= EncipheredResource.Read<Json>(textAsset.bytes, ref _exception);

    public static string major => Record.major;

    public static string minor => Record.minor;

    public static string patch => Record.patch;

    public static string branch => Record.branch;

    public static string stamp => Record.stamp;

    public static bool isFixed => string.IsNullOrEmpty(branch) && string.IsNullOrEmpty(stamp);

    public static new string ToString()
    {
        var text = string.Format("{0}.{1}.{2}", major, minor, patch);
        return isFixed ? text : text + string.Format(".{0}.{1}", branch, stamp);
    }

    private static Json Record => json ?? throw new InvalidOperationException("the application version cannot be read");

    /// <summary>The version record as the resource stores it.</summary>
    public class Json
    {
        // A member the resource leaves out reads as the empty text: an absent branch and stamp make a fixed version.
        public string major = "";
        public string minor = "";
        public string patch = "";
        public string branch = "";
        public string stamp = "";
    }
}
