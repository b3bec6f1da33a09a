/// <summary>The platform's service that fetches the application's expansion file; desktops have none.</summary>
public interface IExpansionFileService
{
    void FetchExpansionFile();

    /// <summary>The main expansion file's path once it is there; empty before.</summary>
    string mainExpansionFilePath { get; }
}
