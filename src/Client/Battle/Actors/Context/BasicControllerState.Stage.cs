using Corvel.AStarPathfinder;
using Engine;

// What the stage build hands to the battle: the scene's root handler, the map, its navigation and the stage's assets.
public partial class BasicControllerState
{
    public BattleRootHandler RootHandler;
    public MapHandlerComponent MapHandler;
    public StageClearManager stageClearManager = new();
    public readonly WorldCutin WorldCutin = new();
    public CullingManager CullingManager = new();
    public readonly Dictionary<MapElementComponent, NavigationMesh> NavigationMesh = new();
    public readonly Corvel.EQS.EQS EQS = new();
    public BattleUIContainer UI;
    public BattleCommonAssetLoader.Entry CommonAssets;
    public CameraConfigParams CameraConfigParameter;
    public CutSceneAssetContainer CutSceneAssets;
    public SceneObject BossAppear;
    public Engine.UI.Text BossAppearNameText;
    public Engine.UI.Text BossAppearSecondNameText;
    public SoundEntry BattleBGM;
    public SoundEntry BossBGM;
    public SoundEntry ClearBGM;
    public SoundBank SupporterVoiceBank;
    public bool IsTimeInfinity;

    public CameraRenderingPipeline CameraRenderingPipeline => RootHandler?.CameraRenderingPipeline;

    /// <summary>The navigation mesh of the map handler's active map.</summary>
    public NavigationMesh ActiveNavigationMesh =>
        NavigationMesh.TryGetValue(MapHandler.ActiveMap, out var mesh)
            ? mesh
            : throw new InvalidOperationException(
                "navigation mesh not found for " + MapHandler.ActiveMap.sceneObject.name
            );
}
