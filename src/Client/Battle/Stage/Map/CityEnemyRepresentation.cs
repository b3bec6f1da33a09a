using Engine;

/// <summary>A placed enemy as read.</summary>
public class CityEnemyRepresentation : CityObjectRepresentation
{
    public CityEnemyRepresentation() { }

    public CityEnemyRepresentation(string _name, Transform trs)
        : base(_name, trs) { }
}
