using Engine;
using Nemor;

/// <summary>
/// The client's store of the player's data, alive while the game machine runs. It is filled only by the store
/// operations (named <c>Store</c> followed by the answer's name), which keep the records they are given and return an
/// error record or null; nothing here is saved.
/// </summary>
/// <remarks>
/// Every field of the store is declared here, in the order of its documented table; the other files of the class hold
/// only operations and the nested records.
/// </remarks>
public partial class GameData
{
    /// <summary>The store, or null when none exists.</summary>
    public static GameData instance;

    /// <summary>Which announcements were read; it outlives every store.</summary>
    public static readonly AnnouncementCache announcementCache = new();

    /// <summary>A master id that names no row.</summary>
    public const uint INVALID_MASTER_ID = 0;

    /// <summary>A continue paid with a continue item (the type of the quest continue request).</summary>
    public const int QUEST_CONTINUE_ITEM_TYPE_USE_ITEM = 1;

    /// <summary>A continue paid with gems.</summary>
    public const int QUEST_CONTINUE_ITEM_TYPE_USE_GEM = 2;

    /// <summary>The party list is complete in the store: a warm-up fetches a list only while its flag is false.</summary>
    public bool isStoredAllParties;

    /// <summary>The owned-weapon list is complete.</summary>
    public bool isStoredAllVeks;

    /// <summary>The owned-gear list is complete.</summary>
    public bool isStoredAllGears;

    /// <summary>The owned-character list is complete.</summary>
    public bool isStoredAllCharacters;

    /// <summary>The item list is complete.</summary>
    public bool isStoredAllItems;

    /// <summary>The dress list is complete.</summary>
    public bool isStoredAllCharacterVariations;

    /// <summary>The supporter list of the quest screen is current.</summary>
    public bool isStoredAllSupporters;

    /// <summary>The balance came from the server or the payment library since the last reward that changed it.</summary>
    public bool isStoredGemAmount;

    /// <summary>The emblem list is complete.</summary>
    public bool isStoredAllEmbrems;

    /// <summary>The title list is complete.</summary>
    public bool isStoredAllTitles;

    /// <summary>Unread announcements, for the home badge.</summary>
    public int unreadAnnouncementNum;

    /// <summary>The gem balance.</summary>
    public Balance balance;

    /// <summary>Who the payment library says the player is.</summary>
    public Authorization authorization;

    /// <summary>The start record, or null before the start answer has been stored.</summary>
    public Start? start;

    // The record behind the player property, which raises its events on assignment.
    private PlayerStruct storedPlayer;

    /// <summary>
    /// The player's own record. Assigning stores it and always raises <see cref="onChangeCrenn"/>, changed or not,
    /// then <see cref="onChangePlayer"/>.
    /// </summary>
    public PlayerStruct player
    {
        get => storedPlayer;
        set
        {
            storedPlayer = value;
            onChangeCrenn?.Invoke(value.crenn);
            onChangePlayer?.Invoke(value);
        }
    }

    /// <summary>Every party slot of the player.</summary>
    public PartySlotStruct[] partySlots;

    /// <summary>Owned weapons by the server's record id (not the master id), as are the four maps below.</summary>
    public OrderedDictionary<uint, VEK> veks = new();

    /// <summary>Owned gear.</summary>
    public OrderedDictionary<uint, Gear> gears = new();

    /// <summary>Owned characters.</summary>
    public OrderedDictionary<uint, Character> characters = new();

    /// <summary>Owned items.</summary>
    public OrderedDictionary<uint, Item> items = new();

    /// <summary>Owned dresses.</summary>
    public OrderedDictionary<uint, CharacterVariation> characterVariations = new();

    /// <summary>The quest catalogue with the player's progress; made by the first quest progress answer.</summary>
    public QuestGameData.QuestManager questManager;

    /// <summary>The main-story view of the catalogue.</summary>
    public QuestGameData.MainStory mainStory;

    /// <summary>The event-quest view of the catalogue.</summary>
    public QuestGameData.Event eventQuest;

    /// <summary>Event point and ranking data by master event id.</summary>
    public Dictionary<uint, EventDataStruct> eventDatas = new();

    /// <summary>The quest screen's supporter candidates by player id; this and the four maps below are replaced whole by each answer.</summary>
    public Dictionary<ulong, PlayerStruct> supporterPlayers = new();

    /// <summary>Their weapons.</summary>
    public Dictionary<ulong, List<VEK>> supporterVeks = new();

    /// <summary>Their gear.</summary>
    public Dictionary<ulong, List<Gear>> supporterGears = new();

    /// <summary>Their characters.</summary>
    public Dictionary<ulong, List<Character>> supporterCharacters = new();

    /// <summary>Their dresses.</summary>
    public Dictionary<ulong, List<CharacterVariation>> supporterVariations = new();

    /// <summary>Lottery prices by master lottery id.</summary>
    public Dictionary<uint, List<LotteryPrice>> lotteries = new();

    /// <summary>Cumulative missions by master id.</summary>
    public Dictionary<uint, Mission> missions = new();

    /// <summary>Daily missions by master id.</summary>
    public Dictionary<uint, DailyMission> dailyMissions = new();

    /// <summary>Weekly missions by master id.</summary>
    public Dictionary<uint, WeeklyMission> weeklyMissions = new();

    /// <summary>Gift-box entries by gift id.</summary>
    public Dictionary<uint, Gift> gifts = new();

    /// <summary>Unreceived gifts, for the badge.</summary>
    public int giftBadgeNum;

    /// <summary>Players the player follows, by player id.</summary>
    public OrderedDictionary<ulong, FriendPlayer> followPlayers = new();

    /// <summary>Players who follow the player, by player id.</summary>
    public OrderedDictionary<ulong, FriendPlayer> followerPlayers = new();

    /// <summary>Players the player follows.</summary>
    public int followCount;

    /// <summary>Token-market items by shop id.</summary>
    public Dictionary<uint, ShopStruct> shops = new();

    /// <summary>The player found by the last search, or null.</summary>
    public FriendPlayer playerSearchResult;

    /// <summary>Every followed player has been fetched.</summary>
    public bool isFollowPlayerRecievedAll;

    /// <summary>Every follower has been fetched.</summary>
    public bool isFollowerPlayerRecievedAll;

    /// <summary>Login bonuses in force by master login bonus id.</summary>
    public Dictionary<uint, LoginBonus> loginBonuses = new();

    /// <summary>Cleared tutorial ids and group ids.</summary>
    public TutorialStruct tutorial { get; set; }

    /// <summary>Owned emblems by owned emblem id.</summary>
    public Dictionary<uint, Emblem> emblems = new();

    /// <summary>Owned titles by owned title id.</summary>
    public Dictionary<uint, Title> titles = new();

    // Completed missions whose rewards are still to be received: set by the home answer, raised by completion
    // reports, read by everyone else.
    public int completeMissionCount { get; private set; }
    public int completeDailyMissionCount { get; private set; }
    public int completeWeeklyMissionCount { get; private set; }

    /// <summary>The sale information of the gem shop, from which the home menu draws its shop badge.</summary>
    public SaleInfo saleInfo = new();

    /// <summary>Handed from the battle start to the battle warm-up: the quest-start answer's data.</summary>
    public QuestStartDataStruct QuestStartResponse;

    /// <summary>Handed over likewise: the party answer's data.</summary>
    public PartyDataStruct PartyResponse;

    /// <summary>Handed over: the chosen supporter's character, or null.</summary>
    public CharacterStruct SupporterCharacter;

    /// <summary>Handed over: the supporter's dress, or null.</summary>
    public CharacterVariationStruct SupporterVariation;

    /// <summary>Handed over: the supporter's weapons.</summary>
    public List<VEKStruct> SupporterVeks;

    /// <summary>Handed over: the supporter's gear.</summary>
    public List<GearStruct> SupporterGears;

    // Delegates are immutable, so a listener may unsubscribe while the event is raised: the raise in progress
    // still calls the list it started with.

    /// <summary>Raised with the new total gem balance.</summary>
    public event Action<int> onChangeGem;

    /// <summary>Raised with the player's Crenn.</summary>
    public event Action<int> onChangeCrenn;

    /// <summary>Raised with the player's tips.</summary>
    public event Action<int> onChangeTip;

    /// <summary>Raised with the new player record.</summary>
    public event Action<PlayerStruct> onChangePlayer;

    /// <summary>Raised with the newly set master emblem id (0: none).</summary>
    public event Action<uint> onChangeEmblem;

    /// <summary>Raised with the newly set master title id (0: none).</summary>
    public event Action<uint> onChangeTitle;

    /// <summary>Raised after the sale information was refreshed.</summary>
    public event Action onUpdateSaleInfo;

    /// <summary>Raised with newly completed mission ids by kind.</summary>
    public event Action<Dictionary<MissionToastManager.MissionType, uint[]>> onCompleteMission;

    private const string AlreadyCreatedMessage = "ゲームモデルは既に作成済みです";
    private const string NotCreatedMessage = "ゲームモデルは存在していません";

    /// <summary>Creates the store and makes it <see cref="instance"/>; a second store is a programming error.</summary>
    public static GameData CreateInstance()
    {
        if (instance != null)
            throw new InvalidOperationException(AlreadyCreatedMessage);
        instance = new GameData();
        return instance;
    }

    /// <summary>Drops the store; the announcement cache stays.</summary>
    public static void DestroyInstance()
    {
        if (instance == null)
            throw new InvalidOperationException(NotCreatedMessage);
        instance = null;
    }

    /// <summary>Logs the message as an error and returns the error record that carries it.</summary>
    public static System.Exception Exception(string message)
    {
        Log.Error(message);
        return new GameDataException(message);
    }

    /// <summary>Does nothing: the store holds nothing to release, and dropping it is <see cref="DestroyInstance"/>.</summary>
    public void Destroy() { }
}
