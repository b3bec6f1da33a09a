namespace Nemor;

/// <summary>The kind of thing a shop purchase or a lottery pick-up hands over.</summary>
public enum ItemType
{
    INVALID = 0,
    VEK = 1,
    GEAR = 2,
    ITEM = 3,
    CHARACTER = 4,
}
