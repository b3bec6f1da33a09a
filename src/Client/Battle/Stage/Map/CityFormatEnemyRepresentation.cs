/// <summary>A placed enemy as authored.</summary>
public class CityFormatEnemyRepresentation : CityFormatObjectRepresentation { }
