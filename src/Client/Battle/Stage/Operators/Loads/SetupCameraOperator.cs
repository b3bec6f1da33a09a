using Corvel.Effect;
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Loads the battle camera that the quest level names and mounts it in the camera rendering pipeline.</summary>
public class SetupCameraOperator : LoaderTaskOperator
{
    private const string DefaultCamera = "battle";
    private const string MainName = "Main";

    protected override void PrepareLoaders(Environment env)
    {
        var name = env.QuestLevelMaster.Find(env.QuestId, env.QuestLevel)?.CameraName;
        if (string.IsNullOrEmpty(name))
            name = DefaultCamera;
        RegisterLoader(GenerateLoaderKey(name), CameraAssetLoader.Instantiate(name), loaded =>
            Mount(env, loaded.asset)
        );
    }

    private static void Mount(Environment env, Camera template)
    {
        var state = env.State;
        var camera = EngineObject.Instantiate(template, state.CameraRenderingPipeline.transform, false);
        camera.transform.localPosition = Vector3.zero;
        camera.sceneObject.name = MainName;
        // The camera assets carry only their lens and screen sampling; the battle's post effects, which the battle
        // drives on its main camera, go on here, while the camera is inactive, so none wakes before its materials are set.
        var active = camera.sceneObject.activeSelf;
        camera.sceneObject.SetActive(false);
        PostEffectChains.Battle(camera);
        camera.sceneObject.SetActive(active);
        var root = state.RootHandler;
        root.MainCamera.camera = camera;
        root.FakeScreen.m_camera = camera;
        var sample = camera.GetComponent<SampleCamera>();
        // A camera asset without screen sampling takes no fake screen, and the effects then shake no camera.
        if (sample != null)
            sample.SetFakeScreen(root.FakeScreen);
        root.EffectManager.shakeCamera = sample;
    }

    protected override void OnLoadedAll(Environment env) => env.State.CameraRenderingPipeline.enabled = true;
}
