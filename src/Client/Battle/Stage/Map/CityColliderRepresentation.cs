/*
 * Declares the same members as CityAreaRepresentation, but as a separate type, so neither can
 * stand for the other.
 */
using Engine;

/// <summary>A collider volume as read.</summary>
public class CityColliderRepresentation : CityObjectRepresentation
{
    public CityColliderRepresentation() { }

    public CityColliderRepresentation(string _name, Transform trs)
        : base(_name, trs) { }

    public CityGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }
}
