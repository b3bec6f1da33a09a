/// <summary>
/// Gathers the home state in one answer: the player, the party and its equipment, login bonuses,
/// missions, gifts, announcements and banners. The arrays from party_slots to variations have the
/// same names and types as those of PartyDataStruct, so keep the two in step.
/// </summary>
public class HomeDataStruct : IPayload
{
    public PlayerStruct? player;
    public PartySlotStruct[]? party_slots;
    public CharacterStruct[]? characters;
    public VEKSlotStruct[]? vek_slots;
    public VEKStruct[]? veks;
    public GearSlotStruct[]? gear_slots;
    public GearStruct[]? gears;
    public CharacterVariationSlotStruct[]? variation_slots;
    public CharacterVariationStruct[]? variations;
    public LoginBonusStruct[]? login_bonus;
    /// <summary>
    /// Normal, daily and weekly missions are counted apart; the three id arrays below follow the
    /// same split.
    /// </summary>
    public int complete_mission_count;
    public int complete_daily_mission_count;
    public int complete_weekly_mission_count;
    public uint[]? complete_master_mission_ids;
    public uint[]? complete_master_daily_mission_ids;
    public uint[]? complete_master_weekly_mission_ids;
    public GiftStruct[]? gifts;
    public AnnouncementStruct[]? announcements;
    public int unread_count;
    public DictionaryStruct[]? dictionaries;
    public BannerStruct[]? banners;
    public int follow_count;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(HomeDataStruct));
}
