using Engine;

/// <summary>Armour pieces by slot, with their summed defence and weight.</summary>
public class EquipmentComponent : Behaviour
{
    private readonly SortedDictionary<ArmourType, Armour> equipments = new();

    /// <summary>Stores the piece in its slot, replacing the one there.</summary>
    public void SetArmour(Armour armour) => equipments[armour.Type] = armour;

    public int DefenceSum() => equipments.Values.Sum(armour => armour.Defence);

    public int WeightSum() => equipments.Values.Sum(armour => armour.Weight);
}
