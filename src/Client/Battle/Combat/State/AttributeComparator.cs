using Nemor;

/// <summary>Compares elements by their number, for the element maps of the combat state.</summary>
public sealed class AttributeComparator : IEqualityComparer<Attributes>
{
    public static readonly AttributeComparator Instance = new();

    public bool Equals(Attributes x, Attributes y) => (int)x == (int)y;

    public int GetHashCode(Attributes obj) => (int)obj;
}
