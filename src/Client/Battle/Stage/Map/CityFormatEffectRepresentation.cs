/// <summary>An effect played on a named locator.</summary>
public class CityFormatEffectRepresentation : CityFormatRepresentationAbstract
{
    public string LocatorName { get; set; }

    public string EffectName { get; set; }

    public bool Active { get; set; }
}
