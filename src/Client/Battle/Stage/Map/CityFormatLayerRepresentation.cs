/// <summary>One authored layer; its mode decides which of its lists the writer takes.</summary>
public class CityFormatLayerRepresentation : CityFormatRepresentationAbstract
{
    public string LayerName { get; set; }

    public LayerMode Mode { get; set; }

    public CityFormatSparseMatrixRepresentation Sparse { get; set; }

    /// <summary>
    /// No list is created here: each stays null until assigned.
    /// </summary>
    public List<CityFormatGimmickRepresentation> GimmickList { get; set; }

    /// <summary>
    /// The element types of the other lists derive from this one's, so the compiler would also
    /// accept a gimmick or camera here.
    /// </summary>
    public List<CityFormatObjectRepresentation> ObjectList { get; set; }

    public List<CityFormatEnemyRepresentation> EnemyList { get; set; }

    public List<CityFormatColliderRepresentation> ColliderList { get; set; }

    public List<CityFormatCullingRepresentation> CullingList { get; set; }

    public List<CityFormatCameraRepresentation> CameraList { get; set; }

    public int Row { get; set; }

    public int Column { get; set; }
}
