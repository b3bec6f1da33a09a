using Nemor;

public partial class GameData
{
    /// <summary>Completeness of the lists: a warm-up fetches a list only while its flag is false.</summary>
    public bool isStoredAllParties;
    public bool isStoredAllVeks;
    public bool isStoredAllGears;
    public bool isStoredAllCharacters;
    public bool isStoredAllItems;
    public bool isStoredAllCharacterVariations;
    public bool isStoredAllSupporters;

    /// <summary>The balance came from the server or the payment library since the last reward that changed it.</summary>
    public bool isStoredGemAmount;
    public bool isStoredAllEmbrems;
    public bool isStoredAllTitles;

    /// <summary>Unread announcements, for the home badge.</summary>
    public int unreadAnnouncementNum;

    public Balance balance;

    /// <summary>Every party slot of the player.</summary>
    public PartySlotStruct[] partySlots;

    // Owned units by the server's record id (not the master id).
    public OrderedDictionary<uint, VEK> veks = new();
    public OrderedDictionary<uint, Gear> gears = new();
    public OrderedDictionary<uint, Character> characters = new();
    public OrderedDictionary<uint, Item> items = new();
    public OrderedDictionary<uint, CharacterVariation> characterVariations = new();

    /// <summary>Event point and ranking data by master event id.</summary>
    public Dictionary<uint, EventDataStruct> eventDatas = new();

    // The quest screen's supporter candidates and their units, by player id; replaced whole by each answer.
    public Dictionary<ulong, PlayerStruct> supporterPlayers = new();
    public Dictionary<ulong, List<VEK>> supporterVeks = new();
    public Dictionary<ulong, List<Gear>> supporterGears = new();
    public Dictionary<ulong, List<Character>> supporterCharacters = new();
    public Dictionary<ulong, List<CharacterVariation>> supporterVariations = new();

    /// <summary>Unreceived gifts, for the badge.</summary>
    public int giftBadgeNum;

    /// <summary>Players the player follows.</summary>
    public int followCount;

    /// <summary>Token-market items by shop id.</summary>
    public Dictionary<uint, ShopStruct> shops = new();

    public bool isFollowPlayerRecievedAll;
    public bool isFollowerPlayerRecievedAll;

    // Completed missions whose rewards are still to be received: set by the home answer, raised by completion
    // reports, read by everyone else.
    public int completeMissionCount { get; private set; }
    public int completeDailyMissionCount { get; private set; }
    public int completeWeeklyMissionCount { get; private set; }

    // Handed from the battle start to the battle warm-up.
    public QuestStartDataStruct QuestStartResponse;
    public PartyDataStruct PartyResponse;
    public CharacterStruct SupporterCharacter;
    public CharacterVariationStruct SupporterVariation;
    public List<VEKStruct> SupporterVeks;
    public List<GearStruct> SupporterGears;
}
