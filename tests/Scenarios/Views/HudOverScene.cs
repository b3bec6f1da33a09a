using Engine;
using Engine.UI;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Views;

/// <summary>
/// The battle HUD over a 3D meadow at dusk: the cockpit with a locked enemy and a combo, and the effect layer with
/// damage numbers, as the running battle would show them. It proves the HUD reads over a scene, and that the
/// cockpit leaves the middle of the screen to the battle's gestures.
/// </summary>
public static class HudOverScene
{
    private const int SettleFrames = 45;

    public static async Task Show(ScenarioContext context, Func<string, Task<PrimitiveAssetLoader<SceneObject>>> load)
    {
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 6f;
        WorldLighting.fogEndDistance = 28f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(-3.8f, 2.6f, -3.2f);
        camera.transform.LookAt(new Vector3(0f, 0.6f, 3f));
        camera.fieldOfView = 50f;
        var (ground, trees) = Meadow.Build(new RandomSource(7));
        // As in battle, the UI camera draws over the world camera's picture instead of clearing it.
        var uiCamera = UICameraManager.GetCamera(UICameraManager.DefaultCameraName);
        var clearing = uiCamera.clearing;
        uiCamera.clearing = CameraClear.DepthOnly;

        var cockpitLoader = await load("UIView/BattleUIView/BattleUIView");
        var effectLoader = await load("UIView/BattleEffectUIView/BattleEffectUIView");
        var effect = ViewSamples.Add(effectLoader.asset.GetComponent<UIView>());
        var cockpitHandle = ViewSamples.Add(cockpitLoader.asset.GetComponent<UIView>());
        var cockpit = (BattleUIView)ViewSamples.ViewOf(cockpitHandle);
        ViewSamples.Fill(cockpit);
        cockpit.Initialize();
        var came = false;
        cockpit.ContaintsIn(() => came = true);
        await context.Until(() => came, "the cockpit to come in", 240);
        ViewSamples.Staged(cockpit);
        await context.Frames(2);
        ShowNumbers((BattleEffectUIView)ViewSamples.ViewOf(effect));
        await context.Frames(SettleFrames / 3);
        ScenarioContext.Assert(
            !HitsAnything(new Vector2(375f, 700f)),
            "the middle of the screen reaches the battle: no HUD graphic takes the touch there"
        );
        await context.Checkpoint("hud-over-scene");

        uiCamera.clearing = clearing;
        cockpitHandle.Destroy();
        effect.Destroy();
        cockpitLoader.Unload();
        effectLoader.Unload();
        EngineObject.Destroy(camera.sceneObject);
        EngineObject.Destroy(ground);
        EngineObject.Destroy(trees);
        await context.Frames(1);
    }

    // Two hits on the shade and a heal on the hero, placed near the middle of the screen.
    private static void ShowNumbers(BattleEffectUIView effect)
    {
        var pool = effect.DamageObjectPool;
        foreach (
            var (damage, heal, critical, rate, x, y) in new[]
            {
                (1284, false, true, 1.3f, 60f, 160f),
                (356, false, false, 1f, -90f, 90f),
                (220, true, false, 1f, -240f, -260f),
            }
        )
            pool.Use()?.SetDamage(damage, heal, false, critical, heal, false, rate, new Vector3(x, y, 0f), null);
    }

    private static bool HitsAnything(Vector2 screenPoint)
    {
        var canvas = UICanvasManager.GetCanvas(UICanvasManager.DefaultCanvasName);
        foreach (var graphic in canvas.GetComponentsInChildren<Graphic>())
            if (
                graphic.raycastTarget
                && graphic.sceneObject.activeInHierarchy
                && graphic.color.a > 0f
                && RectMath.RectangleContainsScreenPoint(graphic.rectTransform, screenPoint)
                && graphic.GetComponentInParent<CanvasGroup>() is not { blocksRaycasts: false }
            )
                return true;
        return false;
    }
}
