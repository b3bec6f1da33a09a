/*
 * Static routing that keeps no state of its own: the caller passes in the transitions it owns, and
 * the routing picks one and builds the parameter for it. The two ToTransition overloads are entry
 * points, one for an event unit and one for the last played quest, and both fall back to the quest
 * top when given null. With a last played quest, the quest type is decided first; a main story
 * quest is then tried as a step to the next quest, as a return to its chapter list, and last as
 * the top. The predicates at the end drive those choices from the quest, its chapter and the
 * stored release-animation flags.
 */
using Engine;

namespace Nemor;

/// <summary>
/// Where the quest screen goes when it opens, when a story scene ends and when a quest is left: into an event, back
/// to the list of the quest just played, on to the next quest, or to the top focused on a chapter or an event.
/// </summary>
public partial class QuestTopState
{
    public const string UnsupportedQuestType = "unsupported questType : ";

    public static void ToTransition(
        QuestTopStateTransition topTransition,
        QuestEventStateTransition eventTransition,
        QuestStateMachineParameter parameter,
        QuestGameData.EventUnit eventUnit
    )
    {
        // Without a unit there is no event screen to build, so the top opens on its event type
        // with no particular event in focus.
        if (eventUnit is null)
        {
            ToTransitionToQuestTopState(topTransition, parameter, QuestType.EVENT);
            return;
        }
        eventTransition.Transite(new QuestEventStateParameter(parameter, eventUnit));
    }

    public static void ToTransition(
        QuestTopStateTransition questTopStateTransition,
        QuestMainStoryStateTransition questMainStoryStateTransition,
        QuestEventStateTransition questEventStateTransition,
        QuestSupporterStateTransition questSupporterStateTransition,
        QuestPartyStateTransition questPartyStateTransition,
        QuestScenarioStateTransition questScenarioStateTransition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter lastPlayedQuestParameter
    )
    {
        if (lastPlayedQuestParameter is null)
        {
            ToTransitionToQuestTopState(questTopStateTransition, parameter, QuestType.MAIN);
            return;
        }
        ToTransitionByLastPlayedQuestParameter(
            questTopStateTransition,
            questMainStoryStateTransition,
            questEventStateTransition,
            questSupporterStateTransition,
            questPartyStateTransition,
            questScenarioStateTransition,
            parameter,
            lastPlayedQuestParameter
        );
    }

    /// <summary>
    /// Passes 0 as the focus, which means no chapter was chosen: for the main story the top then
    /// focuses the last chapter before the first locked one.
    /// </summary>
    public static void ToTransitionToQuestTopState(
        QuestTopStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestType questType
    ) => ToTransitionToQuestTopState(transition, parameter, questType, 0);

    public static void ToTransitionToQuestTopState(
        QuestTopStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestType questType,
        uint focusedMasterChapterId
    ) => transition.Transite(new QuestTopStateParameter(parameter, questType, focusedMasterChapterId));

    /// <summary>
    /// Type and focus both come from the quest inside QuestTopStateParameter: the chapter id for a
    /// main story quest, the event id for a sub-story or event quest, and 0 when the container does
    /// not match the type.
    /// </summary>
    public static void ToTransitionToQuestTopState(
        QuestTopStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter selected
    ) => transition.Transite(new QuestTopStateParameter(parameter, selected));

    public static void ToTransitionByLastPlayedQuestParameter(
        QuestTopStateTransition topTransition,
        QuestMainStoryStateTransition mainStoryTransition,
        QuestEventStateTransition eventTransition,
        QuestSupporterStateTransition supporterTransition,
        QuestPartyStateTransition partyTransition,
        QuestScenarioStateTransition scenarioTransition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter lastPlayed
    )
    {
        switch (lastPlayed.questType)
        {
            case QuestType.MAIN:
                // The order matters: a set next quest wins over the return to the list, so
                // IsGoingToMainStory is asked only when there is nothing to continue to.
                if (ExistsNextQuest(lastPlayed))
                    ToNextQuest(
                        topTransition,
                        supporterTransition,
                        partyTransition,
                        scenarioTransition,
                        parameter,
                        lastPlayed
                    );
                else if (IsGoingToMainStory(lastPlayed))
                    ToTransitionToMainStoryState(mainStoryTransition, parameter, lastPlayed);
                else
                    ToTransitionToQuestTopState(
                        topTransition,
                        parameter,
                        QuestType.MAIN,
                        GetNextMainStoryChapterId(lastPlayed)
                    );
                return;
            case QuestType.SUB or QuestType.EVENT:
                // The event may have closed while the quest was being played, so it is checked
                // against server time before its screen is reopened. Otherwise the top opens on
                // the same type, and focuses its first entry if the event is no longer listed.
                if (
                    lastPlayed.questContainer is QuestGameData.EventQuest quest
                    && quest.eventUnit.IsOpen(ServerTime.serverTime)
                )
                    ToTransitionToEventState(eventTransition, parameter, lastPlayed);
                else
                    ToTransitionToQuestTopState(topTransition, parameter, lastPlayed);
                return;
            // Other types, such as MULTI, have no route here; the warning records the type and the
            // player still lands on the main story top.
            default:
                Log.Warning(UnsupportedQuestType + lastPlayed.questType);
                ToTransitionToQuestTopState(topTransition, parameter, QuestType.MAIN);
                return;
        }
    }

    private static void ToNextQuest(
        QuestTopStateTransition topTransition,
        QuestSupporterStateTransition supporterTransition,
        QuestPartyStateTransition partyTransition,
        QuestScenarioStateTransition scenarioTransition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter lastPlayed
    )
    {
        // Needs a non-null next quest, which the caller has checked with ExistsNextQuest.
        var next = lastPlayed.nextSelectedQuestParameter;
        var selected = QuestGameData.CreateMainStoryQuestSelectedQuestParameter(next.masterQuestId, next.questLevel);
        // A next quest is not entered across a chapter's end: the top opens on the following
        // chapter instead. The same exit covers a next quest for which no selection could be
        // created, and so keeps null out of the switch below.
        if (IsChapterEndMainStoryQuest(lastPlayed) || selected is null)
        {
            ToTransitionToQuestTopState(
                topTransition,
                parameter,
                QuestType.MAIN,
                GetNextMainStoryChapterId(lastPlayed)
            );
            return;
        }
        switch (selected.masterQuest.Category)
        {
            case QuestCategory.SCENE:
                ToTransitionToNextMainStorySceneQuest(scenarioTransition, parameter, selected);
                break;
            case QuestCategory.BATTLE:
                ToTransitionToNextMainStoryBattleQuest(supporterTransition, partyTransition, parameter, selected);
                break;
            default:
                // Passes the quest just played, not the next one, so the top focuses the chapter
                // the player came from.
                ToTransitionToQuestTopState(topTransition, parameter, lastPlayed);
                break;
        }
    }

    public static void ToTransitionToMainStoryState(
        QuestMainStoryStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter quest
    ) => transition.Transite(new QuestMainStoryStateParameter(parameter, quest));

    public static void ToTransitionToEventState(
        QuestEventStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter quest
    ) => transition.Transite(new QuestEventStateParameter(parameter, quest));

    public static void ToTransitionToNextMainStorySceneQuest(
        QuestScenarioStateTransition transition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter quest
    ) => transition.Transite(new QuestScenarioStateParameter(parameter, quest));

    public static void ToTransitionToNextMainStoryBattleQuest(
        QuestSupporterStateTransition supporterTransition,
        QuestPartyStateTransition partyTransition,
        QuestStateMachineParameter parameter,
        QuestGameData.SelectedQuestParameter quest
    )
    {
        // The supporter screen is skipped for a quest that does not allow a choice of supporter,
        // and the party screen opens directly.
        if (quest.CanSelectSupporter())
            QuestMainStoryTopState.ToTransitionToSupporterState(supporterTransition, parameter, quest);
        else
            QuestMainStoryTopState.ToTransitionToPartyState(partyTransition, parameter, quest);
    }

    public static bool ExistsNextQuest(QuestGameData.SelectedQuestParameter quest) =>
        quest.nextSelectedQuestParameter is not null;

    public static bool IsChapterEndMainStoryQuest(QuestGameData.MainStoryQuest quest) =>
        quest.GetNextMainStoryQuestInChapter() is null;

    /// <summary>
    /// False for a quest that is not main story, so this check alone does not stop ToNextQuest from
    /// going on.
    /// </summary>
    public static bool IsChapterEndMainStoryQuest(QuestGameData.SelectedQuestParameter quest) =>
        quest.questContainer is QuestGameData.MainStoryQuest mainStoryQuest
        && IsChapterEndMainStoryQuest(mainStoryQuest);

    /// <summary>
    /// Gives 0 when the quest is not main story or its chapter is the last in the season; the top
    /// reads 0 as no chosen focus.
    /// </summary>
    public static uint GetNextMainStoryChapterId(QuestGameData.SelectedQuestParameter quest) =>
        quest.questContainer is QuestGameData.MainStoryQuest mainStoryQuest
            ? mainStoryQuest.mainStoryChapter.GetNextMainStoryChapterInSeason()?.masterQuestChapter.Id ?? 0
            : 0;

    /// <summary>
    /// True only until the chapter's release animation is marked read. QuestTopMainState sets that
    /// mark while building the chapter list, so this must be asked before the top is built.
    /// </summary>
    public static bool WillUnlockNextChapter(QuestGameData.MainStoryChapter chapter) =>
        !chapter.IsLocked(QuestGameData.QUEST_LEVEL_NORMAL)
        && !PlayerPrefsUtils.isChapterReleaseAnimationRead(chapter.masterQuestChapter.Id);

    /// <summary>Back to the chapter's list, unless the quest's clear opened a chapter whose unlock is still to show.</summary>
    public static bool IsGoingToMainStory(QuestGameData.SelectedQuestParameter quest)
    {
        if (quest.questContainer is not QuestGameData.MainStoryQuest mainStoryQuest)
            return false;
        // Only a clear at normal level is checked for opening a chapter; harder levels return to
        // the list at once.
        if (quest.questLevel > QuestGameData.QUEST_LEVEL_NORMAL)
            return true;
        if (mainStoryQuest.GetNextMainStoryQuestInChapter() is not null)
            return true;
        var nextChapter = mainStoryQuest.mainStoryChapter.GetNextMainStoryChapterInSeason();
        if (nextChapter is null)
            return true;
        // Example: the last quest of chapter 3 is cleared at normal and chapter 4 is now unlocked
        // with its animation unread. This returns false, and the top opens focused on chapter 4.
        // After a replay the animation is already read, so this returns true and the player goes
        // back to chapter 3's list.
        return !WillUnlockNextChapter(nextChapter);
    }
}
