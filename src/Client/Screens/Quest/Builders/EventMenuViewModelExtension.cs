/*
 * Turns one event unit into the values of a quest top banner. The first Initialize takes picture
 * and texts from the unit, folds the state of its quests into three flags and passes it all to the
 * second, which stores the values and settles which flag wins. The quest checks are handed to
 * SubStoryViewModelExtension, so a change of the rules there changes the banners as well. The
 * class holds no state between calls.
 */
using System.Globalization;
using Engine;
using Nemor;
using EventMenu = Nemor.ViewModel.EventMenu;

/// <summary>Fills an event banner of the quest top: picture, kind, closing time, page and progress mark.</summary>
public static class EventMenuViewModelExtension
{
    /// <summary>
    /// Month, day and hour differ in padding: the date parts are unpadded, while hours and minutes
    /// take two digits on a 24-hour clock.
    /// </summary>
    public const string LimitFormat = "yyyy/M/d HH:mmまで";
    public const string UnsupportedType = "unsupported type : ";

    /// <summary>
    /// The index becomes the banner's id, while the event's own row id goes to masterEventId; the
    /// two must not be swapped.
    /// </summary>
    public static void Initialize(this EventMenu model, QuestGameData.EventUnit unit, int index)
    {
        var row = unit.masterEvent;
        var assetString = GetAssetString(unit);
        var textMenuLabel = GetTextEventMenuLabel(unit);
        var textLimit = GetTextEventLimit(unit);
        var useEventInfo = row.MasterAnnouncementId != 0;
        // Cleared and completed start true and are and-ed over the quests, so one quest that fails
        // a check turns its flag off for the whole event. With no quests both stay true.
        bool cleared = true,
            completed = true,
            isNew = false;
        foreach (var quest in unit.GetAllEventQuest())
        {
            cleared &= IsQuestCleared(quest);
            completed &= IsQuestCompleted(quest);
            if (IsNewQuest(quest))
            {
                // Stopping early leaves cleared and completed judged on only part of the quests.
                // That does no harm because the second Initialize drops both once isNew is set.
                isNew = true;
                break;
            }
        }
        model.Initialize(
            (uint)index,
            row.Id,
            row.Number,
            assetString,
            textMenuLabel,
            textLimit,
            useEventInfo,
            isNew,
            cleared,
            completed
        );
    }

    public static void Initialize(
        this EventMenu model,
        uint id,
        uint masterEventId,
        uint number,
        string assetString,
        string textMenuLabel,
        string textLimit,
        bool useEventInfo,
        bool isNew,
        bool isCleared,
        bool isCompleted
    )
    {
        model.id = id;
        model.masterEventId = masterEventId;
        model.number = number;
        model.assetString = assetString;
        model.textMenuLabel = textMenuLabel;
        model.textLimit = textLimit;
        model.useEventInfo = useEventInfo;
        model.isNew = isNew;
        // New outranks completed, and completed outranks cleared, so at most one mark is set. With
        // cleared and completed both true and new false, only isCompleted is stored. The next line
        // reads the stored isCompleted, so this one has to run first.
        model.isCompleted = isCompleted && !isNew;
        model.isCleared = isCleared && !isNew && !model.isCompleted;
    }

    // An event banner reads its quests as a sub-story entry does: the same new, cleared and completed rules.
    public static bool IsNewQuest(QuestGameData.QuestContainer quest) => SubStoryViewModelExtension.IsNewQuest(quest);

    public static bool IsQuestCleared(QuestGameData.QuestContainer quest) =>
        SubStoryViewModelExtension.IsQuestCleared(quest);

    public static bool IsQuestCompleted(QuestGameData.QuestContainer quest) =>
        SubStoryViewModelExtension.IsQuestCompleted(quest);

    public static string GetAssetString(QuestGameData.EventUnit unit) =>
        (unit.IsRankingOpen() ? unit.masterEvent.ListBannerImagePath : unit.masterEvent.ResultListBannerImagePath);

    public static string GetTextEventMenuLabel(QuestGameData.EventUnit unit)
    {
        switch (unit.masterEvent.Type)
        {
            case EventType.GENERAL or EventType.POINT:
                return "期間限定";
            case EventType.RANKING or EventType.RANKING_NO_POINT:
                return "ランキング";
            case EventType.ABYSS:
                return "ABYSS";
            case EventType.WEEKLY:
                return "曜日限定";
            case EventType.GUERRILLA:
                return "時間限定";
            default:
                // The stored number, not the kind's name: an unknown kind has no name, and INVALID reads as its 0.
                Log.Warning(UnsupportedType + (uint)unit.masterEvent.Type);
                return "";
        }
    }

    /// <summary>
    /// A ranking event whose ranking is open shows when the ranking closes; otherwise the event's
    /// own closing time is used. Without a closing time the text is empty.
    /// </summary>
    public static string GetTextEventLimit(QuestGameData.EventUnit unit)
    {
        var closing =
            unit.IsRankingEvent() && unit.IsRankingOpen()
                ? unit.GetLocalizeRankingClosedDateTime()
                : unit.GetLocalizeClosedDateTime();
        // The invariant culture keeps the slashes, the colon and the calendar the same whatever
        // the device's language.
        return closing?.ToString(LimitFormat, CultureInfo.InvariantCulture) ?? "";
    }
}
