using System.Globalization;

namespace Server.Players;

/// <summary>
/// Everything the server keeps of one player, stored as one document. The lists hold the API's own records, so a
/// route answers with the stored rows as they stand. Gems live in the ledger, not here.
/// </summary>
sealed class PlayerState
{
    public PlayerStruct profile = new();
    public bool named;
    public List<uint> tutorialClearIds = [];
    public List<uint> tutorialClearGroupIds = [];
    public List<CharacterStruct> characters = [];
    public List<PartySlotStruct> partySlots = [];
    public List<VEKSlotStruct> vekSlots = [];
    public List<VEKStruct> veks = [];
    public List<GearSlotStruct> gearSlots = [];
    public List<GearStruct> gears = [];
    public List<ItemStruct> items = [];
    public List<CharacterVariationStruct> variations = [];

    /// <summary>The dress each character wears, by held dress id; a character without a slot wears its first outfit.</summary>
    public List<CharacterVariationSlotStruct> variationSlots = [];
    public List<QuestStruct> quests = [];
    public List<uint> sceneEndQuestIds = [];

    /// <summary>Every quest level is open to this player, whatever its appearance conditions (a developer's grant).</summary>
    public bool questsReleased;

    /// <summary>Quest levels a reward opened ("id:level"), for levels that only a reward opens.</summary>
    public List<string> unlockedQuestLevels = [];

    /// <summary>The period each limited quest level last counted its clears in, by "id:level".</summary>
    public Dictionary<string, string> questPeriods = new();

    /// <summary>Today's actions by daily mission kind, and the Japan-time day they were counted on.</summary>
    public Dictionary<string, int> dailyCounts = new();
    public string dailyCountsDay = "";

    /// <summary>Today's completed daily missions that an answer has told the player of, each once.</summary>
    public List<uint> dailyToldIds = [];

    /// <summary>The weekly missions drawn this week.</summary>
    public List<WeeklyMissionProgressStruct> weeklyMissions = [];

    /// <summary>The cumulative missions whose completion the player was told of, each once.</summary>
    public List<uint> completedMissionIds = [];

    /// <summary>Event points by master event id.</summary>
    public List<EventPointStruct> eventPoints = [];

    /// <summary>The best ranking score of each ranking event played.</summary>
    public List<Events.EventBest> eventRankings = [];
    public List<EmblemStruct> emblems = [];
    public List<TitleStruct> titles = [];
    public List<ulong> follows = [];

    /// <summary>The gift box, received gifts included until they age out.</summary>
    public List<GiftStruct> gifts = [];

    /// <summary>The cumulative missions whose rewards were received.</summary>
    public List<uint> receivedMissionIds = [];

    /// <summary>The daily missions received on <see cref="dailyReceivedDay"/> (Japan time).</summary>
    public List<uint> dailyReceivedIds = [];
    public string dailyReceivedDay = "";

    /// <summary>The week (its Monday, Japan time) the weekly missions and counts belong to.</summary>
    public string weeklyDrawnWeek = "";

    /// <summary>This week's actions by weekly mission kind.</summary>
    public Dictionary<string, int> weeklyCounts = new();

    /// <summary>This week's completed weekly missions that an answer has told the player of, each once.</summary>
    public List<uint> weeklyToldIds = [];

    /// <summary>What the player bought in the market, one record per shop row.</summary>
    public List<ShopStruct> shops = [];
    public List<LoginBonusStruct> loginBonuses = [];
    public string lastHomeDay = "";
    public QuestPlay? currentPlay;
    public int ageGroup;
    public string birthday = "";

    /// <summary>The player's presses of each lottery price, and how many draws they have made, which seeds the next.</summary>
    public List<Lottery.LotteryCount> lotteryCounts = [];
    public int lotteryDraws;

    /// <summary>
    /// Every weapon, gear and character the player has ever held, by <see cref="HeldKey"/>. Selling or using one up
    /// keeps it here, so a draw marks as new only what never was the player's.
    /// </summary>
    public SortedSet<string> everHeld = [];

    /// <summary>How many training steps have rolled their dice, which seeds the next.</summary>
    public int trainingRolls;
    public uint nextObjectId = 1;

    public uint NewObjectId() => nextObjectId++;

    /// <summary>Adds a held weapon record of a new id and returns it.</summary>
    public VEKStruct AddVek(uint masterVekId, int level, int amount, int gotTime)
    {
        var vek = new VEKStruct
        {
            id = NewObjectId(),
            player_id = profile.id,
            master_vek_id = masterVekId,
            level = level,
            amount = amount,
            got_time = gotTime,
        };
        veks.Add(vek);
        return vek;
    }

    /// <summary>Adds a held gear record of a new id and returns it.</summary>
    public GearStruct AddGear(uint masterGearId, int level, int amount, int gotTime)
    {
        var gear = new GearStruct
        {
            id = NewObjectId(),
            player_id = profile.id,
            master_gear_id = masterGearId,
            level = level,
            amount = amount,
            got_time = gotTime,
        };
        gears.Add(gear);
        return gear;
    }

    /// <summary>The key of a held kind and master id in <see cref="everHeld"/>, such as "VEK:4".</summary>
    public static string HeldKey(string type, uint masterId) =>
        type + ":" + masterId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds what the player holds now to <see cref="everHeld"/>; every save does, so the record misses nothing
    /// that stayed held past a request.</summary>
    public void RememberHeld()
    {
        foreach (var vek in veks)
            everHeld.Add(HeldKey("VEK", vek.master_vek_id));
        foreach (var gear in gears)
            everHeld.Add(HeldKey("GEAR", gear.master_gear_id));
        foreach (var character in characters)
            everHeld.Add(HeldKey("CHARACTER", character.master_character_id));
    }
}
