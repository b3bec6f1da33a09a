using System.Globalization;
using Engine;
using Nemor;

/// <summary>
/// Raises battle-log lines from the system-message table. A missing table or row skips the line; a failure
/// while raising it is logged and does not stop the battle.
/// </summary>
public static class BattleLog
{
    private const string Placeholder = "{value1}";
    private const string RaiseFailed = "バトルログ出力に失敗しました message_id:{0}";

    /// <summary>A plain line: the row's message with <paramref name="value"/> in its placeholder.</summary>
    public static void Raise(SystemMessageId id, string value) =>
        Raise(id, message => new BattleLogEvent { message = message.Replace(Placeholder, value) });

    /// <summary>
    /// A line made from the row's message by <paramref name="make"/>. A failure is logged as the fixed text with
    /// the message id; <paramref name="withErrorText"/> puts the error's own text in front of it, the form of the
    /// enemy's buff line.
    /// </summary>
    public static void Raise(SystemMessageId id, Func<string, BattleLogEvent> make, bool withErrorText = false)
    {
        var row = Find(id);
        if (row == null)
        {
            return;
        }
        try
        {
            EventDispatcher.I.RaiseEvent(make(row.Message));
        }
        catch (Exception e)
        {
            var text = string.Format(CultureInfo.InvariantCulture, RaiseFailed, (uint)id);
            Log.Error(withErrorText ? e.Message + text : text, e);
        }
    }

    public static MasterSystemMessageRow Find(SystemMessageId id) =>
        MasterSystemMessageExtension.GetLoader().asset?.Find(r => r.Id == id);
}
