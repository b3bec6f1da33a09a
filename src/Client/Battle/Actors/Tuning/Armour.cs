/// <summary>A piece of armour; only the equipment component's sums read it.</summary>
[Serializable]
public class Armour
{
    public int[] ElementalDefence = new int[Elemental.ELMENTAL_COUNT];
    public int Defence;
    public int ModelId;
    public int Weight;
    public ArmourType Type;
}
