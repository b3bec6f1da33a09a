using Engine;

namespace Nemor;

/// <summary>The version text the client shows and sends: the version resource's when the content carries one,
/// else the program's own version.</summary>
public static class ClientVersion
{
    private const string ResourceName = "ApplicationVersion";

    public static string Text =>
        Resources.Load<TextAsset>(ResourceName) is not null && ApplicationVersion.json is not null
            ? ApplicationVersion.ToString()
            : Application.version;
}
