using Engine;

namespace Nemor;

/// <summary>
/// Loads the tables and views of the screens the home leads to while the home top is at rest (the tables into the
/// table caches, the views into the out-game pool), so that a screen's first opening finds them in as a later
/// opening does. Two items load at a time, the next starting in the frame in which one before it is in, and only
/// while the home top is current: the home keeps its frames for the player the moment anything else opens. An item
/// that fails to load here is left for its screen, which loads it itself and reports the failure as it always does.
/// </summary>
public sealed class ScreenViewPrefetch
{
    private static ScreenViewPrefetch _instance;

    /// <summary>The home's prefetch while the home is the current screen, or null.</summary>
    public static ScreenViewPrefetch I => _instance;

    /// <summary>Starts the home's prefetch anew (views already in are passed over quickly).</summary>
    public static void Start() => _instance = new ScreenViewPrefetch();

    /// <summary>Ends the home's prefetch: a load under way finishes into the pool, no other starts.</summary>
    public static void Stop() => _instance = null;

    // One load at a time, each a frame after the one before, kept the list loading for seconds after arriving, so
    // a screen opened soon after found much of its own still to load; two under way finish in well under half the
    // frames, at a moderate cost to those frames.
    private const int MostUnderWay = 2;

    private readonly Queue<Action<Action, Action<Exception>>> waiting;
    private int underWay;

    public ScreenViewPrefetch()
        : this(Screens()) { }

    /// <summary>A prefetch of the given loads, each called with what to call when it is in and when it fails.</summary>
    public ScreenViewPrefetch(IEnumerable<Action<Action, Action<Exception>>> loads) => waiting = new(loads);

    /// <summary>Whether the home top is current and at rest; the home top sets it on entry and clears it on exit.</summary>
    public bool atRest { get; set; }

    /// <summary>Whether every view has been asked for and the last is in.</summary>
    public bool isDone => waiting.Count == 0 && underWay == 0;

    /// <summary>
    /// A frame of the home: starts loads while fewer than two are under way and the home top is at rest. A view
    /// already in answers within the call that asks for it, having cost nothing, so the one after it is asked for at
    /// once.
    /// </summary>
    public void Step()
    {
        while (underWay < MostUnderWay && atRest && waiting.Count > 0)
        {
            underWay++;
            // A load ends once: whatever it reports after its first answer moves nothing on.
            var ended = false;
            waiting.Dequeue()(
                () => End(ref ended),
                error =>
                {
                    Log.Warning("A screen's table or view could not be loaded ahead: " + error.Message);
                    End(ref ended);
                }
            );
        }
    }

    private void End(ref bool ended)
    {
        if (ended)
            return;
        ended = true;
        underWay--;
    }

    // The tables and views each screen's warm-up waits for, in the order the footer and the home offer the screens;
    // what several screens share is loaded once, and what is already in costs nothing. A table group goes as one
    // item: its tables load side by side, as the screen's own warm-up would load them.
    private static IEnumerable<Action<Action, Action<Exception>>> Screens() =>
        [
            // The quest.
            Tables(QuestWarmupState.LoadMasterTables),
            Load<QuestTopUIView>,
            Load<QuestMainStoryUIView>,
            Load<QuestSupporterUIView>,
            Load<QuestPartyUIView>,
            Load<ModalBoostGemUIView>,
            Load<ModalBoostConfirmUIView>,
            Load<ModalQuestDetailUIView>,
            Load<ModalUseItemConfirmUIView>,
            Load<ModalQuestConditionUIView>,
            Load<ModalQuestEmptyUIView>,
            Load<QuestEventUIView>,
            Load<ModalSpAttackUIView>,
            // The party.
            Tables(PartyWarmupState.LoadMasterTables),
            Load<PartyEditUIView>,
            Load<ModalSortVekUIView>,
            Load<ModalSortGearUIView>,
            Load<CharacterDetailUIView>,
            Load<ModalSortCharacterUIView>,
            Load<VekEditUIView>,
            Load<GearEditUIView>,
            Load<ModalAutoEquipUIView>,
            Load<ModalCheckEditUIView>,
            Load<ModalCharacterDetailUIView>,
            Load<ModalEquipReleaseUIView>,
            Music(PartyWarmupState.MusicName),
            // The lottery.
            Tables(MasterUtils.LoadLotteryMaster),
            Load<LotteryTopUIView>,
            Load<LotteryResultUIView>,
            Load<VekDetailWholeUIView>,
            Load<ModalItemDetailUIView>,
            Load<ModalCharacterInfoUIView>,
            Load<LotteryPickUpUIView>,
            // Training.
            Load<EnhanceTopUIView>,
            Load<ModalSellUIView>,
            Load<ModalSellConfirmListUIView>,
            Load<ModalSellConfirmHighRarityUIView>,
            Load<ModalSellItemUIView>,
            // The garage.
            Load<ModalGarageExtensionUIView>,
            Load<GarageUIView>,
            // Missions and the gift box.
            Load<MissionTopUIView>,
            Load<ModalGetResultUIView>,
            Load<RankUpUIView>,
            Load<GiftBoxUIView>,
            // The market and friends.
            Tables(MarketWarmupState.LoadMasterTables),
            Load<TokenShopUIView>,
            Load<ModalShopConfirmUIView>,
            Load<ModalShopCompleteUIView>,
            Load<FriendUIView>,
        ];

    // A screen's tables as one item: in once every table of the group is.
    private static Action<Action, Action<Exception>> Tables(Action<SynchronizingObject, Action<Exception>> group) =>
        (onIn, onFailed) =>
        {
            var join = new SynchronizingObject(onIn);
            group(join, onFailed);
            join.Start();
        };

    // A screen's music into the out-game pool, where the screen's warm-up finds it.
    private static Action<Action, Action<Exception>> Music(string name) =>
        (onIn, onFailed) =>
        {
            if (
                UIAssetPool.I is not { } pools
                || !pools.soundEntryPools.ContainsKey(OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME)
            )
            {
                onFailed(new InvalidOperationException("the out-game pools are not made"));
                return;
            }
            pools.LoadSoundEntry(
                OutGameState.SOUND_ENTRY_POOL_NAME_OUTGAME,
                SoundEntryType.BGM,
                name,
                _ => onIn(),
                onFailed
            );
        };

    private static void Load<T>(Action onIn, Action<Exception> onFailed)
        where T : UIView
    {
        if (UIAssetPool.I is not { } pools)
        {
            onFailed(new InvalidOperationException("the out-game pools are not made"));
            return;
        }
        pools.LoadUIView<T>(OutGameState.UIVIEW_POOL_NAME_OUTGAME, _ => onIn(), onFailed);
    }
}
