namespace Server.Hosting;

/// <summary>A set of tutorial step ids that can be replaced while the server runs; the next request sees it.</summary>
public sealed class TutorialClears
{
    uint[] ids = [];

    public IReadOnlyList<uint> Ids
    {
        get => Volatile.Read(ref ids);
        set => Volatile.Write(ref ids, [.. value]);
    }
}
