/// <summary>An effect on a named locator, as read.</summary>
public class CityEffectRepresentation
{
    public string LocatorName { get; set; }

    public string EffectName { get; set; }

    public bool Active { get; set; }
}
