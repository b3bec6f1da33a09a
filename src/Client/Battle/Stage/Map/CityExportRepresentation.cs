/// <summary>A map file as read: its tip-set name and its cities.</summary>
public class CityExportRepresentation
{
    public string Tipset { get; set; }

    public CityRepresentation[] Cities { get; set; }
}
