/*
 * Gathers the outgoing transitions of a screen's state into one object, so that shared launcher
 * code can move to another screen without knowing which one it runs on. The public constructors
 * that take a state lead to one private constructor, which finds each transition by reflection and
 * hands them all to the constructor that stores them. LauncherState reads an entry with a null
 * check and fires it with a new parameter, so a missing edge makes the move do nothing.
 */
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

    /// <summary>
    /// The state and copy constructors end here, so a new screen needs a property, a parameter and
    /// an assignment, plus an argument in both the copy constructor and the private one.
    /// </summary>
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

    /// <summary>
    /// Copies the references, not the transitions: both objects fire the same edges, but setting an
    /// entry on one leaves the other as it was.
    /// </summary>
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

    /// <summary>
    /// The cast selects the private constructor; without it this overload would match its own call,
    /// which does not compile. The same holds for each overload below.
    /// </summary>
    public LauncherTransition(HomeState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(QuestState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(TrainingState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(PartyState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(LotteryState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(GarageState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(FriendState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(GiftBoxState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(MissionState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(MarketState state)
        : this((CHFSM.State)state) { }

    public LauncherTransition(GeneralHCShopState state)
        : this((CHFSM.State)state) { }

    // Every screen state holds the edges its flow file gives it, each in a field named after its type; a screen without
    // an edge to itself has no such field, and its entry stays null.
    private LauncherTransition(CHFSM.State screen)
        : this(
            Edge<HomeStateTransition>(screen),
            Edge<QuestStateTransition>(screen),
            Edge<TrainingStateTransition>(screen),
            Edge<PartyStateTransition>(screen),
            Edge<LotteryStateTransition>(screen),
            Edge<GarageStateTransition>(screen),
            Edge<FriendStateTransition>(screen),
            Edge<GiftBoxStateTransition>(screen),
            Edge<MarketStateTransition>(screen),
            Edge<GeneralHCShopStateTransition>(screen),
            Edge<MissionStateTransition>(screen)
        ) { }

    /// <summary>
    /// Reads the public field named exactly like the type, so Edge&lt;HomeStateTransition&gt; looks
    /// for a field HomeStateTransition on the state's runtime class, not on the base type of the
    /// argument. A renamed, non-public or property member is not found and gives null without an
    /// error, as does a value of another type. The field is read once, so the state must hold its
    /// edges before this object is made.
    /// </summary>
    private static T Edge<T>(CHFSM.State screen)
        where T : CHFSM.Transition => screen.GetType().GetField(typeof(T).Name)?.GetValue(screen) as T;
}
