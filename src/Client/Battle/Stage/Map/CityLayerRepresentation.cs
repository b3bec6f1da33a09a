/// <summary>One layer as read; grid cells have become positioned objects.</summary>
public class CityLayerRepresentation
{
    public string Name { get; set; }

    public LayerMode Mode { get; set; }

    public CityObjectRepresentation[] Objects { get; set; }

    public CityGimmickRepresentation[] Gimmicks { get; set; }

    public CityEnemyRepresentation[] Enemies { get; set; }

    public CityColliderRepresentation[] Colliders { get; set; }

    public CityCullingRepresentation[] Cullings { get; set; }
}
