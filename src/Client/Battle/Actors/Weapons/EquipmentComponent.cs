using Engine;

/// <summary>Armour pieces by slot, with their summed defence and weight.</summary>
public class EquipmentComponent : Behaviour
{
    private readonly SortedDictionary<ArmourType, Armour> equipments = new();

    /// <summary>Stores the piece in its slot, replacing the one there.</summary>
    public void SetArmour(Armour armour) => equipments[armour.Type] = armour;

    // The sums are 32-bit as asked; one beyond that range raises rather than wraps, since a wrapped sum would hand a
    // negative defence or weight to whoever reads it.
    public int DefenceSum() => equipments.Values.Sum(armour => armour.Defence);

    public int WeightSum() => equipments.Values.Sum(armour => armour.Weight);
}
