using Engine;

/// <summary>
/// One map of a stage: the scene layers the builder reads (walk surface, walls, gimmicks, decoration, effects) and
/// the locators its authors placed, all arriving with the map asset.
/// </summary>
public class MapElementComponent : Behaviour
{
    /// <summary>With the quest id, the key of the map's stage row.</summary>
    public int MapNumber;

    public SceneObject TileLayer;
    public SceneObject WallLayer;
    public SceneObject GimmickLayer;
    public SceneObject NonCulledObjectLayer;
    public SceneObject CulledObjectLayer;
    public SceneObject EffectLayer;

    public List<MapEnemyLocatorComponent> EnemyList = new();
    public List<MapGimmickLocatorComponent> GimmickList = new();
    public List<MapColliderLocatorComponent> ColliderList = new();
    public List<CullingLocator> CullingList = new();
    public MapFogSettingComponent Fog;
    public List<MapCameraLocatorComponent> CameraList = new();
    public List<MapEffectLocatorComponent> EffectList = new();
}
