using Engine;
using Google.FlatBuffers;

/// <summary>
/// The lookups that every table's lookup class shares: its loader and root, and linear scans in table order.
/// A table that is not loaded is null here, and every scan of it finds nothing. Each table's lookup class hands
/// over its length as <c>instance?.DataLength ?? 0</c> so that a table not yet loaded (or unloaded after a battle)
/// comes to these scans as null, gives its caller no row and no error, instead of failing before the scan starts.
/// </summary>
public static class TableExtension
{
    public const string NotLoadedFormat = "{0}が読み込まれていません";

    public static MasterAssetLoader<T> GetLoader<T>(Func<ByteBuffer, T> converter)
        where T : class => MasterAssetLoader<T>.GetInstanceFromCache(converter);

    /// <summary>The loaded root of T, or null with an error naming the table.</summary>
    public static T GetInstance<T>(Func<ByteBuffer, T> converter)
        where T : class
    {
        T asset = GetLoader(converter).asset;
        if (asset == null)
        {
            Log.Error(string.Format(NotLoadedFormat, typeof(T).Name));
        }

        return asset;
    }

    public static TRow Find<TTable, TRow>(
        TTable table,
        int dataLength,
        Func<TTable, int, TRow> getData,
        Func<TRow, bool> predicate
    )
        where TTable : class
        where TRow : class
    {
        if (table == null)
        {
            return null;
        }

        for (int i = 0; i < dataLength; i++)
        {
            TRow row = getData(table, i);
            if (row != null && predicate(row))
            {
                return row;
            }
        }

        return null;
    }

    public static List<TRow> FindAll<TTable, TRow>(
        TTable table,
        int dataLength,
        Func<TTable, int, TRow> getData,
        Func<TRow, bool> predicate
    )
        where TTable : class
        where TRow : class
    {
        var found = new List<TRow>();
        if (table == null)
        {
            return found;
        }

        for (int i = 0; i < dataLength; i++)
        {
            TRow row = getData(table, i);
            if (row != null && predicate(row))
            {
                found.Add(row);
            }
        }

        return found;
    }

    /// <summary>The rows in table order, afresh on each enumeration; empty for a table that is not loaded.</summary>
    public static IEnumerable<TRow> AsEnumerable<TTable, TRow>(
        TTable table,
        int dataLength,
        Func<TTable, int, TRow> getData
    )
        where TTable : class
        where TRow : class => new TableRows<TTable, TRow>(table, dataLength, getData);
}
