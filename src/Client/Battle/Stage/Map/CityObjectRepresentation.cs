using Engine;

/// <summary>A placed object as read. A tile carries vertex colours and no effects; an object the reverse.</summary>
public class CityObjectRepresentation
{
    public CityObjectRepresentation() { }

    /// <summary>Takes the world position and rotation of the transform, and its local scale.</summary>
    public CityObjectRepresentation(string _name, Transform trs)
    {
        Name = _name;
        Position = trs.position;
        Rotation = trs.rotation;
        Scale = trs.localScale;
    }

    public string Name { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; }

    public Vector3 Scale { get; set; }

    public Color[] Colors { get; set; }

    public int ObjectId { get; set; }

    public CityEffectRepresentation[] Effects { get; set; }
}
