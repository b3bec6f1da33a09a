/// <summary>
/// Lists supporters as flat parallel tables rather than nested records, so a reader joins them by
/// id, as VEKSlotStruct does with player_id, character_id and vek_id.
/// </summary>
public class SupporterDataStruct : IPayload
{
    public PlayerStruct[]? players;
    public CharacterStruct[]? characters;
    public VEKSlotStruct[]? vek_slots;
    public VEKStruct[]? veks;
    public GearSlotStruct[]? gear_slots;
    public GearStruct[]? gears;
    public CharacterVariationSlotStruct[]? variation_slots;
    public CharacterVariationStruct[]? variations;

    public IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.Of(this, typeof(SupporterDataStruct));
}
