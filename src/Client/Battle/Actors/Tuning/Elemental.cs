/// <summary>The elements of armour defence.</summary>
public static class Elemental
{
    /// <summary>How many elements there are.</summary>
    public const int ELMENTAL_COUNT = 4;
}
