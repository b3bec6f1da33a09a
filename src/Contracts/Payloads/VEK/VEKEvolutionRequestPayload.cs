/// <summary>
/// Asks to evolve one base VEK, with materials given as id and amount pairs, plus gems.
/// </summary>
public class VEKEvolutionRequestPayload : RequestPayload
{
    public uint base_vek_id;
    public VEKAmountStruct[]? material_vek_amounts;
    public int gem_amount;

    public override IEnumerable<KeyValuePair<string, object?>> GetNameValueCollection() =>
        PayloadPairs.After(base.GetNameValueCollection(), this, typeof(VEKEvolutionRequestPayload));
}
