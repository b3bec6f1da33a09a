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
    public List<QuestStruct> quests = [];
    public List<uint> sceneEndQuestIds = [];
    public List<EmblemStruct> emblems = [];
    public List<TitleStruct> titles = [];
    public List<ulong> follows = [];
    public List<LoginBonusStruct> loginBonuses = [];
    public string lastHomeDay = "";
    public QuestPlay? currentPlay;
    public int ageGroup;
    public string birthday = "";
    public uint nextObjectId = 1;

    public uint NewObjectId() => nextObjectId++;
}
