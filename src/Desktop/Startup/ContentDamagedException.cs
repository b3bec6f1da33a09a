namespace Desktop.Startup;

/// <summary>A file of the built content cannot be read: the program cannot start on it. No reason is a file that is not
/// there at all.</summary>
public sealed class ContentDamagedException(string file, string reason, Exception? inner = null)
    : Exception(
        (
            reason.Length == 0
                ? $"The content file {file} is missing"
                : $"The content file {file} is damaged ({reason.TrimEnd('.')})"
        ) + "; build the content again with scripts/content build, or point --content at a whole build.",
        inner
    )
{
    public string File { get; } = file;
}
