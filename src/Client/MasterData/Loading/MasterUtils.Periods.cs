/*
 * Decides whether a time lies in a master row's period and fetches character rows by id. The text
 * overloads parse a non-empty bound on each call through Parsed and leave the comparison to
 * OpenPeriod; a null or empty bound sets no limit on its side. The DateTime overload compares
 * ticks itself and still counts the closing instant as open.
 */
using Contracts.Rules;
using Engine;

namespace Nemor;

/// <summary>Open periods of master rows: from the opening text (included) to the closing text (excluded).</summary>
public static partial class MasterUtils
{
    public const string InvalidDateTimeFormat = "invalid date time format:";

    public static bool IsOpened(DateTime time, string openAt)
    {
        if (string.IsNullOrEmpty(openAt))
        {
            return true;
        }

        // Text that fails to parse gives false, so a row with an unreadable opening text does not
        // open.
        return Parsed(openAt, out DateTime opened) && OpenPeriod.HasOpened(time, opened);
    }

    public static bool IsClosed(DateTime time, string closeAt)
    {
        if (string.IsNullOrEmpty(closeAt))
        {
            return false;
        }

        // Here a failed parse gives false too, meaning not closed: the opening text alone then
        // decides.
        return Parsed(closeAt, out DateTime closed) && OpenPeriod.HasClosed(time, closed);
    }

    public static bool IsOpen(DateTime time, string openAt, string closeAt) =>
        IsOpened(time, openAt) && !IsClosed(time, closeAt);

    /// <summary>Both ends included.</summary>
    public static bool IsOpen(DateTime time, DateTime openAt, DateTime closeAt) =>
        openAt.Ticks <= time.Ticks && time.Ticks <= closeAt.Ticks;

    /// <summary>The character row of an id from the loaded character table, or null with an error.</summary>
    public static MasterCharacterRow FindMasterCharacterRow(uint masterCharacterId)
    {
        MasterCharacter table = MasterCharacterExtension.GetLoader().asset;
        if (table == null)
        {
            Log.Error("MasterCharacterが読み込まれていません");
            return null;
        }

        MasterCharacterRow row = table.Find(masterCharacterId);
        if (row == null)
        {
            Log.Error($"データ不整合です masterCharacterId:{masterCharacterId}");
        }

        return row;
    }

    private static bool Parsed(string text, out DateTime value)
    {
        if (OpenPeriod.TryParse(text, out value))
        {
            return true;
        }

        Log.Warning(InvalidDateTimeFormat + text);
        return false;
    }
}
