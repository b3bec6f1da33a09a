/// <summary>The enciphered runtime configuration of the program; here only the content host is read.</summary>
public static partial class RuntimeConfiguration
{
    /// <summary>The base address of the downloadable content, ending in "/".</summary>
    public static string CdnHost { get; set; } = "";
}
