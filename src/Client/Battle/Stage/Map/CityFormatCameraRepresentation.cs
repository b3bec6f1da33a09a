/// <summary>A camera point as authored.</summary>
public class CityFormatCameraRepresentation : CityFormatObjectRepresentation
{
    public float FOV { get; set; }
}
