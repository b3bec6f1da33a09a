/*
 * Adds a volume's shape and size to the base object, borrowing the shape enum from the gimmick
 * class.
 */
using Engine;

/// <summary>An area as read.</summary>
public class CityAreaRepresentation : CityObjectRepresentation
{
    public CityAreaRepresentation() { }

    public CityAreaRepresentation(string _name, Transform trs)
        : base(_name, trs) { }

    public CityGimmickRepresentation.EColliderType Type { get; set; }

    public Vector3 Size { get; set; }
}
