using Engine;

/// <summary>
/// The client's store of the player's data, alive while the game machine runs. It is filled only by the store
/// operations (named <c>Store</c> followed by the answer's name), which keep the records they are given and return an
/// error record or null; nothing here is saved.
/// </summary>
public partial class GameData
{
    /// <summary>A master id that names no row.</summary>
    public const uint INVALID_MASTER_ID = 0;

    private const string AlreadyCreatedMessage = "ゲームモデルは既に作成済みです";
    private const string NotCreatedMessage = "ゲームモデルは存在していません";

    /// <summary>Which announcements were read; it outlives every store.</summary>
    public static readonly AnnouncementCache announcementCache = new();

    /// <summary>Who the payment library says the player is.</summary>
    public Authorization authorization;

    /// <summary>Creates the store and makes it <see cref="instance"/>; a second store is a programming error.</summary>
    public static GameData CreateInstance()
    {
        if (instance != null)
            throw new InvalidOperationException(AlreadyCreatedMessage);
        instance = new GameData();
        return instance;
    }

    /// <summary>Drops the store; the announcement cache stays.</summary>
    public static void DestroyInstance()
    {
        if (instance == null)
            throw new InvalidOperationException(NotCreatedMessage);
        instance = null;
    }

    /// <summary>The store, or null when none exists.</summary>
    public static GameData instance;

    /// <summary>Logs the message as an error and returns the error record that carries it.</summary>
    public static System.Exception Exception(string message)
    {
        Log.Error(message);
        return new GameDataException(message);
    }

    /// <summary>Does nothing: the store holds nothing to release, and dropping it is <see cref="DestroyInstance"/>.</summary>
    public void Destroy() { }
}
