namespace Server.Hosting;

/// <summary>
/// The level a new player's starter characters begin at, replaceable while the server runs; the next new player
/// sees it. 1 by default; runs that play the later quests raise it.
/// </summary>
public sealed class StarterLevel
{
    int level = 1;

    public int Level
    {
        get => Volatile.Read(ref level);
        set => Volatile.Write(ref level, Math.Max(1, value));
    }
}
