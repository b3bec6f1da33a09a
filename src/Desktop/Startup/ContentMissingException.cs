namespace Desktop.Startup;

/// <summary>The content folder holds no built content: the program cannot show anything.</summary>
public sealed class ContentMissingException(string folder)
    : Exception($"No built content in {folder}; build it with scripts/content build, or point --content at it.")
{
    public string Folder { get; } = folder;
}
