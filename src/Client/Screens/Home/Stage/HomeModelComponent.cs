using System;
using System.Collections.Generic;
using Corvel.MotionEngine;
using Engine;

/// <summary>
/// The home's 3D stage: the scenery, the caravan with its drive-in, the camera gliding from its opening view to the
/// main view or to a tapped character, the effects, and the party standing on their spots. It is the home's view
/// background, held by a view handle.
/// </summary>
public partial class HomeModelComponent : UIView
{
    public const string LocatorName = "locator";
    public const string HomeObjectName = "home";
    public const string CaravanObjectName = "caravan";
    public const string CameraObjectName = "camera";
    public const string PlayerLayerName = "Player";
    public const string ParticleLayerName = "Particle";
    public const string IdleMotionName = "home_idle_loop";
    public const float OutlineSize = 0.008f;
    public const float ClickDistance = 100f;

    /// <summary>The inner points of a cubic easing curve from (0, 0) to (1, 1); both zero means no easing.</summary>
    public class BezierParameter
    {
        public Vector2 p1 = new(0.5f, 1f);
        public Vector2 p2 = new(0.5f, 1f);

        public bool IsZero => p1 == Vector2.zero && p2 == Vector2.zero;
    }

    public Transform CharacterLocator1_0;
    public Transform CharacterLocator2_0;
    public Transform CharacterLocator2_1;
    public Transform CharacterLocator3_0;
    public Transform CharacterLocator3_1;
    public Transform CharacterLocator3_2;
    public Transform CharacterCameraLocator1_0;
    public Transform CharacterCameraLocator2_0;
    public Transform CharacterCameraLocator2_1;
    public Transform CharacterCameraLocator3_0;
    public Transform CharacterCameraLocator3_1;
    public Transform CharacterCameraLocator3_2;
    public Transform CaravanLocator;
    public Transform MainCameraLocator;
    public Transform InitialCameraLocator;
    public float InitialCameraMoveDuration = 5f;
    public float CameraFocusDuration = 0.5f;
    public BezierParameter InitialCameraMoveBezier = new();
    public BezierParameter CharacterCameraMoveBeizer = new();

    public HomeModelParameter Parameter;
    public CaravanParameter CaravanParameter;
    public SceneObject HomeModel;
    public SceneObject CaravanModel;
    public MotionComponent CaravanMotion;
    public SceneObject Camera;
    public BezierInterpolator InitialCameraBezier;
    public BezierInterpolator CharacterCameraBezier;
    public Dictionary<Transform, UIMotionPlayer> MotionPlayer;
    public Dictionary<Transform, int> PlayerIndexes;
    public List<UIMotionPlayer.SetupHandler> HomeModelHandlers = [];
    public HomeAssetLoader homeAssetLoader;
    public int PlayerLayerMask;

    public bool Playing;
    public float PlayElapsed;
    public bool FocusChanging;
    public float FocusElapsed;
    public Transform PreviousFocus;
    public Transform CurrentFocus;

    private const float BezierPrecision = 0.1f;

    protected override void Awake() => PlayerLayerMask = PlayerLayer();

    private static int PlayerLayer()
    {
        // The layers are named when a battle first sets its physics up; before that "Player" has no number here, and
        // it takes the one the battle gives it.
        var layer = Layers.NameToLayer(PlayerLayerName);
        return layer >= 0 ? layer : SmashEngine.CollisionLayers.Player;
    }

    // The stage is made by AddHome, not taken from a view pool: as a background it has no pool, and letting one go
    // leaves nothing to do.
    public override Handler Pool => null;

    public override void UnsetPool() { }

    // The stage's objects hang from its parent ("Root/Surface/World"), beside the locator set.
    private Transform StageParent => transform.parent ? transform.parent : transform;

    /// <summary>Builds the stage from a loaded stage set, under the world of the scene; the handle keeps it.</summary>
    public static Handler<HomeModelComponent> AddHome(HomeAssetLoader.Entry entry)
    {
        var world = SceneWorld();
        var stage = Instantiate(entry.homeModelComponent, world, worldPositionStays: false);
        stage.sceneObject.name = LocatorName;
        stage.Setup(entry.homeModelParameter, entry.caravanParameter);
        stage.homeAssetLoader = HomeAssetLoader.Instantiate(entry.homeName, entry.caravanName, entry.locatorName);
        stage.homeAssetLoader.Load(null, null);
        return new Handler<HomeModelComponent>(stage);
    }

    // "Root/Surface/World" of the active scene, where the 3D of the screens lives.
    private static Transform SceneWorld()
    {
        foreach (var root in Scenes.activeScene.GetRootObjects())
            if (root.name == "Root" && root.transform.Find(OutGameScene.WorldPath) is { } world)
                return world;
        return null;
    }

    public void Setup(HomeModelParameter parameter, CaravanParameter caravanParameter)
    {
        Parameter = parameter;
        CaravanParameter = caravanParameter;
        if (parameter is null || !parameter.HomeModel)
            throw new InvalidOperationException("ホームモデルが指定されていません");
        // This game's scenery recipes carry the haze of their sky, which the world's lighting draws.
        ApplyFog(parameter.Scenery);
        HomeModel = Instantiate(parameter.HomeModel, StageParent, worldPositionStays: false);
        HomeModel.name = HomeObjectName;
        if (caravanParameter is not null && caravanParameter.CaravanModel && CaravanLocator)
            SetupCaravan(caravanParameter);
        InitialCameraBezier = Curve(InitialCameraMoveBezier);
        CharacterCameraBezier = Curve(CharacterCameraMoveBeizer);
        CurrentFocus = MainCameraLocator;
        MotionPlayer = [];
        PlayerIndexes = [];
        if (parameter.Camera)
        {
            Camera = Instantiate(parameter.Camera, transform, worldPositionStays: false);
            Camera.name = CameraObjectName;
            // A locator set may leave the main view out; the camera then stays where its object puts it.
            if (MainCameraLocator)
                Camera.transform.SetPositionAndRotation(MainCameraLocator.position, MainCameraLocator.rotation);
        }
        foreach (var info in parameter.EffectLocators ?? [])
        {
            var locator = MakeLocator(info, StageParent);
            if (!locator || !info.EffectSystem)
                continue;
            Instantiate(info.EffectSystem, locator.transform, worldPositionStays: false);
            SetLayer(locator, Layers.NameToLayer(ParticleLayerName));
        }
    }

    private static void ApplyFog(HomeSceneryRecipe scenery)
    {
        WorldLighting.fog = !string.IsNullOrEmpty(scenery.fogColor);
        // A recipe that gives no haze colour draws a clear sky.
        if (!WorldLighting.fog)
            return;
        WorldLighting.fogColor = RecipeValues.Color(scenery.fogColor);
        WorldLighting.fogCurve = FogCurve.Linear;
        WorldLighting.fogStartDistance = scenery.fogStart;
        WorldLighting.fogEndDistance = scenery.fogEnd;
    }

    private void SetupCaravan(CaravanParameter caravan)
    {
        CaravanModel = Instantiate(caravan.CaravanModel, CaravanLocator, worldPositionStays: false);
        CaravanModel.name = CaravanObjectName;
        // Left at the locator, as a bare set-up would leave it, the caravan would stand at the start of its road on
        // every later entry, which plays no drive: this game's homes put the caravan locator where the road in
        // begins, so the caravan waits where its drive ends and the opening (Play) takes it back to the start.
        CaravanModel.transform.localPosition = new Vector3(0f, 0f, caravan.DriveDistance);
        if (!CaravanModel.GetComponent<StateAnimator>())
            CaravanModel.AddComponent<StateAnimator>();
        var driver = new PlayableDriver();
        driver.SetSceneObject(CaravanModel);
        CaravanMotion = CaravanModel.AddComponent<MotionComponent>();
        CaravanMotion.SetDriver(driver);
        if (caravan.CaravanAnimation is { } clip)
            CaravanMotion.Add(
                clip.name,
                new MotionState
                {
                    animationClip = clip,
                    name = clip.name,
                    is_looping = false,
                    use_root_motionclip = true,
                    use_root_rotation = true,
                }
            );
        CaravanMotion.Init();
    }

    // A stage asset may write a curve as nothing at all, which eases no more than a zero one.
    private static BezierInterpolator Curve(BezierParameter bezier) =>
        bezier is null || bezier.IsZero
            ? null
            : new BezierInterpolator(bezier.p1.x, bezier.p1.y, bezier.p2.x, bezier.p2.y, BezierPrecision);

    /// <summary>An object named "locator" under the child at the info's path, placed by the info; none for no path.</summary>
    public static SceneObject MakeLocator(HomeModelParameter.LocatorInfo info, Transform root)
    {
        if (string.IsNullOrEmpty(info.Path))
            return null;
        var parent = root.Find(info.Path)
            ?? throw new InvalidOperationException("ロケータが見つかりません: " + info.Path);
        var locator = new SceneObject(LocatorName);
        locator.transform.SetParent(parent, false);
        locator.transform.localPosition = info.Position;
        locator.transform.localEulerAngles = info.Rotation;
        locator.transform.localScale = info.Scale;
        return locator;
    }

    // Depth first over a stack, the object itself first.
    private static void SetLayer(SceneObject top, int layer)
    {
        // The particle layer is named when the first battle's scenes are made: until then the home's effects keep the
        // layer they came with.
        if (layer < 0)
            return;
        var stack = new Stack<Transform>();
        stack.Push(top.transform);
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            next.sceneObject.layer = layer;
            foreach (var child in next)
                stack.Push(child);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var handler in HomeModelHandlers)
            handler.Unload();
        HomeModelHandlers.Clear();
        if (HomeModel)
            Destroy(HomeModel);
        // Only a stage built by AddHome holds a loader of its own; the loaded template it was copied from has none.
        homeAssetLoader?.Unload();
        homeAssetLoader = null;
        base.OnDestroy();
    }
}
