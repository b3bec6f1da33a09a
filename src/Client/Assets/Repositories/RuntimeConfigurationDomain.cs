namespace AssetBundleComponent;

/// <summary>
/// Content at the content host of the runtime configuration. A host that is no address is tried as a folder under
/// the working folder; when that fails too there is no address, and the next request tries again.
/// </summary>
public class RuntimeConfigurationDomain : Domain
{
    private Uri cached;

    public override Uri domain => cached ??= Compute();

    protected override Uri Compute()
    {
        string host;
        try
        {
            host = RuntimeConfiguration.CdnHost;
        }
        catch (InvalidOperationException)
        {
            // An unreadable configuration is retried on its next read, so the host counts as one that does not parse
            // yet: no address now, and the next request tries again.
            return null;
        }
        if (Uri.TryCreate(host, UriKind.Absolute, out var uri))
            return uri;
        try
        {
            return Uri.TryCreate(Path.Combine(Directory.GetCurrentDirectory(), host), UriKind.Absolute, out var file)
                ? file
                : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
