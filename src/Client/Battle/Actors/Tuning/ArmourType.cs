/// <summary>
/// Keys the equipment component's slots, whose sorted dictionary walks them in numeric order.
/// </summary>
public enum ArmourType
{
    HELMETS = 0,
    BODY = 1,
    ARMGUARDS = 2,
    LEGGINS = 3,
}
