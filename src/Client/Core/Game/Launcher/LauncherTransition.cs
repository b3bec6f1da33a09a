namespace Nemor;

/// <summary>
/// The ways from one main screen to the others, taken from the edges of the screen's state in the out-game machine.
/// An entry is null where the screen cannot be reached this way: a screen without an edge to itself leaves its own.
/// </summary>
public class LauncherTransition
{
    public HomeStateTransition homeStateTransition { get; set; }
    public QuestStateTransition questStateTransition { get; set; }
    public TrainingStateTransition trainingStateTransition { get; set; }
    public PartyStateTransition partyStateTransition { get; set; }
    public LotteryStateTransition lotteryStateTransition { get; set; }
    public GarageStateTransition garageStateTransition { get; set; }
    public FriendStateTransition friendStateTransition { get; set; }
    public GiftBoxStateTransition giftBoxStateTransition { get; set; }
    public MarketStateTransition marketStateTransition { get; set; }
    public GeneralHCShopStateTransition generalHCShopStateTransition { get; set; }
    public MissionStateTransition missionStateTransition { get; set; }

    public LauncherTransition(
        HomeStateTransition homeStateTransition,
        QuestStateTransition questStateTransition,
        TrainingStateTransition trainingStateTransition,
        PartyStateTransition partyStateTransition,
        LotteryStateTransition lotteryStateTransition,
        GarageStateTransition garageStateTransition,
        FriendStateTransition friendStateTransition,
        GiftBoxStateTransition giftBoxStateTransition,
        MarketStateTransition marketStateTransition,
        GeneralHCShopStateTransition generalHCShopStateTransition,
        MissionStateTransition missionStateTransition
    )
    {
        this.homeStateTransition = homeStateTransition;
        this.questStateTransition = questStateTransition;
        this.trainingStateTransition = trainingStateTransition;
        this.partyStateTransition = partyStateTransition;
        this.lotteryStateTransition = lotteryStateTransition;
        this.garageStateTransition = garageStateTransition;
        this.friendStateTransition = friendStateTransition;
        this.giftBoxStateTransition = giftBoxStateTransition;
        this.marketStateTransition = marketStateTransition;
        this.generalHCShopStateTransition = generalHCShopStateTransition;
        this.missionStateTransition = missionStateTransition;
    }

    public LauncherTransition(LauncherTransition other)
        : this(
            other.homeStateTransition,
            other.questStateTransition,
            other.trainingStateTransition,
            other.partyStateTransition,
            other.lotteryStateTransition,
            other.garageStateTransition,
            other.friendStateTransition,
            other.giftBoxStateTransition,
            other.marketStateTransition,
            other.generalHCShopStateTransition,
            other.missionStateTransition
        ) { }

    public LauncherTransition(HomeState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(QuestState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(TrainingState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(PartyState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(LotteryState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(GarageState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            null,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(FriendState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            null,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(GiftBoxState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            null,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(MissionState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            state.GeneralHCShopStateTransition,
            null
        ) { }

    public LauncherTransition(MarketState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            null,
            state.GeneralHCShopStateTransition,
            state.MissionStateTransition
        ) { }

    public LauncherTransition(GeneralHCShopState state)
        : this(
            state.HomeStateTransition,
            state.QuestStateTransition,
            state.TrainingStateTransition,
            state.PartyStateTransition,
            state.LotteryStateTransition,
            state.GarageStateTransition,
            state.FriendStateTransition,
            state.GiftBoxStateTransition,
            state.MarketStateTransition,
            null,
            state.MissionStateTransition
        ) { }
}
