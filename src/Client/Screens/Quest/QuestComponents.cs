/*
 * Hands the quest screens' component classes, from whole views down to their rows, scroll lists
 * and carousels, to ComponentRegistry one type at a time; it keeps no state of its own, so what is
 * registered lives in that registry.
 */
using Engine;

namespace Nemor;

/// <summary>The quest screen's view classes that content names.</summary>
public static class QuestComponents
{
    /// <summary>
    /// Builds the list afresh on each call and has no guard against running twice, so a second call
    /// passes the same types to the registry again. If one registration throws, the types after it
    /// are not registered.
    /// </summary>
    public static void Register()
    {
        // Types are written out by hand, so a new component class is not registered here until it
        // gets its own entry, while renaming a class without its entry fails at compile time. A
        // list view is entered as its closed subclass, not its generic base:
        // EventRewardVirtualScrollView stands for DynamicVirtualScrollView of Reward and
        // ModalRewardListItem, and the row class ModalRewardListItem needs a separate entry.
        foreach (
            var type in new[]
            {
                typeof(QuestTopUIView),
                typeof(ScrollviewChapterItem),
                typeof(ScrollviewSceneItem),
                typeof(ScrollviewSupporterItem),
                typeof(InfoQuestBoss),
                typeof(ModalQuestDetailBoss),
                typeof(QuestTopChapterController),
                typeof(QuestTopChapterCarousel),
                typeof(QuestTopContaints),
                typeof(QuestTopItemMainStory),
                typeof(QuestTopItemSubStory),
                typeof(QuestTopItemEventMenu),
                typeof(QuestTopSubStoryVirtualScrollView),
                typeof(QuestTopEventVirtualScrollView),
                typeof(QuestMainStoryUIView),
                typeof(QuestMainStoryScene),
                typeof(QuestMainStorySceneVirtualScrollView),
                typeof(QuestSupporterUIView),
                typeof(QuestSupporterInfo),
                typeof(QuestSupporterVirtualScrollView),
                typeof(QuestPartyUIView),
                typeof(QuestPartyMember),
                typeof(QuestPartyParty),
                typeof(QuestPartyMission),
                typeof(QuestPartyBoost),
                typeof(QuestPartyVirtualCarouselRect),
                typeof(ModalBoostGemUIView),
                typeof(ModalBoostConfirmUIView),
                typeof(ModalBoostConfirmItem),
                typeof(ModalQuestConditionUIView),
                typeof(ModalQuestDetailEnemy),
                typeof(ModalQuestDetailVirtualScrollView),
                typeof(ModalSpAttackUIView),
                typeof(ModalSpAttackItem),
                typeof(ModalSpAttackVirtualScrollView),
                typeof(QuestEventUIView),
                typeof(QuestEventScene),
                typeof(QuestEventSceneVirtualScrollView),
                typeof(QuestEventStoryVirtualCarouselRect),
                typeof(ModalRewardListUIView),
                typeof(ModalRewardListItem),
                typeof(EventRewardVirtualScrollView),
                typeof(ModalRankListUIView),
                typeof(RankDataVirtualScrollView),
                typeof(ModalRankPlayerUIView),
                typeof(ModalRankPlayerMember),
                typeof(ModalRankRewardListUIView),
                typeof(ModalRankRewardListInfo),
                typeof(ModalRankRewardListIcon),
                typeof(ModalRankRewardListVirtualScrollView),
                typeof(ModalRankRewardDetailUIView),
                typeof(ModalRankRewardDetailInfo),
            }
        )
            ComponentRegistry.Register(type);
    }
}
