/*
 * Adds model, collider and affordance data to the name and pose the base constructor takes from a
 * transform.
 */
using Engine;

/// <summary>A stage gimmick as read, with its rebuilt parameter object.</summary>
public class CityGimmickRepresentation : CityObjectRepresentation
{
    public enum EColliderType
    {
        /// <summary>
        /// The zero value, so a gimmick whose Collision is never set reads as a box.
        /// </summary>
        Box = 0,
        Sphere = 1,
        None = 2,
    }

    public CityGimmickRepresentation() { }

    public CityGimmickRepresentation(string _name, Transform trs)
        : base(_name, trs) { }

    public string ModelId { get; set; }

    public EColliderType Collision { get; set; }

    public Vector3 Size { get; set; }

    public string Affordance { get; set; }

    public object Parameter { get; set; }
}
