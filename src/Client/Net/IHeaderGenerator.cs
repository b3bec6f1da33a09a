/// <summary>Makes the headers that every request to the game server carries.</summary>
public interface IHeaderGenerator
{
    /// <summary>A new map, read anew on every call; the caller may add to it.</summary>
    Dictionary<string, string> GenerateHeaderCollection();
}
