/*
 * Walks a table by index for TableExtension.AsEnumerable, skipping null rows. Each enumeration
 * gets its own Walk, so loops over one sequence do not disturb each other.
 */
using System.Collections;

/// <summary>A table's rows as a sequence that can be walked any number of times, never reset.</summary>
internal sealed class TableRows<TTable, TRow>(TTable table, int dataLength, Func<TTable, int, TRow> getData)
    : IEnumerable<TRow>
    where TTable : class
    where TRow : class
{
    public IEnumerator<TRow> GetEnumerator() => new Walk(table, dataLength, getData);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Walk(TTable table, int dataLength, Func<TTable, int, TRow> getData) : IEnumerator<TRow>
    {
        /// <summary>
        /// Starts before the first row, as MoveNext steps forward before reading.
        /// </summary>
        private int index = -1;

        public TRow Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (table == null)
            {
                return false;
            }

            // With three rows and row 1 null, the walk gives rows 0 and 2, then ends.
            while (++index < dataLength)
            {
                Current = getData(table, index);
                if (Current != null)
                {
                    return true;
                }
            }

            // Past the end, Current holds no leftover row.
            Current = null;
            return false;
        }

        public void Reset() => throw new NotSupportedException("A table walk cannot be reset.");

        public void Dispose() { }
    }
}
