using Engine;

/// <summary>One map (area) of a stage: its layers and locators.</summary>
public class MapElementComponent : Behaviour
{
    public int MapNumber;
    public SceneObject TileLayer;
    public SceneObject WallLayer;
    public SceneObject GimmickLayer;
    public SceneObject NonCulledObjectLayer;
    public SceneObject CulledObjectLayer;
    public SceneObject EffectLayer;
    public List<MapEnemyLocatorComponent> EnemyList = [];
    public List<MapGimmickLocatorComponent> GimmickList = [];
    public List<MapColliderLocatorComponent> ColliderList = [];
    public List<CullingLocator> CullingList = [];
    public List<MapEffectLocatorComponent> EffectList = [];
}
