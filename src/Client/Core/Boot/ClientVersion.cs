using Engine;

namespace Nemor;

/// <summary>The version text the client shows and sends: the built-in version resource's, which every build of the
/// content carries. A run without the built resources (a test's own world) has none and names the program's own
/// version; a resource that cannot be read fails the reader, as the version record does.</summary>
public static class ClientVersion
{
    private const string ResourceName = "ApplicationVersion";

    public static string Text =>
        Resources.Load<TextAsset>(ResourceName) is not null ? ApplicationVersion.ToString() : Application.version;
}
