public class GearReinforceRequestPayload : RequestPayload
{
    public uint base_gear_id;

    /// <summary>Never filled by the client, which sends the materials as amounts.</summary>
    public uint[]? material_gear_ids;
    public GearAmountStruct[]? material_gear_amounts;
    public int gem_amount;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(GearReinforceRequestPayload));
}
