/*
 * Films the staged sample hero twice, first in the menu viewer and then in a battle. Run installs
 * the bundles and tables, sets up fog, light and meadow, and then runs Viewer and Battle in that
 * order on the same scene. Viewer waits through the stages of the viewer's set-up and returns it
 * hidden but alive; Battle builds a BattleFilm, destroys the viewer and checks where the cameras
 * ended up.
 */
using Engine;
using Scenarios.Runner;
using Scenarios.World;

namespace Scenarios.Filming;

/// <summary>
/// A menu character viewer builds the first sample hero from bundles, settles it hidden and shows it idling; then the
/// battle's lock-on camera films that hero as the controlled character against an enemy on the meadow.
/// </summary>
public sealed class CameraScenario : Scenario
{
    public override string Name => "camera";

    public override string Description =>
        "the menu character viewer and the battle's lock-on camera over the sample hero";

    public override async Task Run(ScenarioContext context)
    {
        // This must come first: the viewer asks for its model by name, and that name resolves
        // through the bundles and tables installed here.
        var characters = await StagedCharacter.Install(context);
        WorldLighting.fog = true;
        WorldLighting.fogColor = Meadow.FogColor;
        WorldLighting.fogStartDistance = 6f;
        WorldLighting.fogEndDistance = 30f;
        WorldLighting.ambientLight = new Color(0.82f, 0.8f, 0.92f, 1f);
        Meadow.Build(new RandomSource(11));

        var viewer = await Viewer(context);
        await Battle(context, viewer, characters);
    }

    private static async Task<UIMotionPlayer> Viewer(ScenarioContext context)
    {
        var camera = new SceneObject("Viewer camera") { tag = Engine.Camera.MainTag }.AddComponent<Engine.Camera>();
        camera.fieldOfView = 30f;
        camera.backgroundColor = Meadow.FogColor;
        camera.transform.position = new Vector3(0.2f, 1.1f, -5.6f);
        camera.transform.LookAt(new Vector3(0f, 0.66f, 0f));
        var viewer = new SceneObject("Viewer").AddComponent<UIMotionPlayer>();
        viewer.transform.rotation = Quaternion.Euler(0f, 160f, 0f);
        // The callbacks only record what happened; the checks after the second wait read it, so a
        // failed set-up is reported with its messages.
        var errors = new List<string>();
        var initialised = 0;
        viewer.Setup(
            StagedCharacter.ModelName,
            false,
            "",
            true,
            null,
            error => errors.Add(error.Message),
            () => initialised++
        );
        await context.Until(() => viewer.isInitalizedModel, "the viewer to build its model");
        // This check belongs between the two waits: the model already exists, but the viewer has
        // not yet finished settling.
        ScenarioContext.Assert(
            viewer.meshRendererList.TrueForAll(renderer => !renderer.enabled),
            "the model stays hidden while it settles"
        );
        await context.Until(() => viewer.isInitialized, "the viewer to settle");
        ScenarioContext.Assert(errors.Count == 0, "the viewer set up without errors: " + string.Join("; ", errors));
        ScenarioContext.Assert(initialised == 1, "the set-up finished once");
        ScenarioContext.Assert(viewer.IsPlaying("idle"), "the figure idles");
        ScenarioContext.Assert(viewer.shadowmanComponent.Active, "the ground shadow shows");
        var bones = viewer.modelObject.GetComponentsInChildren<Transform>();
        // Rotations are kept in the order of the bones array, so index i below compares a bone
        // with its own earlier rotation. One changed bone is enough to pass.
        var before = bones.Select(bone => bone.localRotation).ToArray();
        await context.Frames(40);
        ScenarioContext.Assert(
            bones.Where((bone, i) => bone.localRotation != before[i]).Any(),
            "the idle moves the figure's bones"
        );
        await context.Checkpoint("viewer");
        viewer.SetVisible(false);
        await context.Frames(1);
        ScenarioContext.Assert(viewer.meshRendererList.TrueForAll(r => !r.enabled), "the viewer hides at once");
        // The battle brings a rendering camera of its own, so this one goes before that is built.
        EngineObject.Destroy(camera.sceneObject);
        return viewer;
    }

    private static async Task Battle(ScenarioContext context, UIMotionPlayer viewer, CompiledCharacters characters)
    {
        var film = await BattleFilm.Build(context, characters);
        EngineObject.Destroy(viewer.sceneObject);
        // Gives the virtual camera time to lock on and come to rest before its pose is measured.
        await context.Frames(90);
        ScenarioContext.Assert(film.camera.mIsHold, "the camera locks on to the held target");
        var coi = film.camera.COI;
        // With the two still where BattleFilm placed them, at (0, 0, 0) and (1.5, 0, 6), the
        // midpoint is (0.75, 0, 3).
        var between = (film.player.transform.position + film.enemy.transform.position) * 0.5f;
        ScenarioContext.Assert((coi - between).magnitude < 0.2f, $"the camera looks between the two ({coi})");
        var render = film.render.transform;
        ScenarioContext.Assert(
            (render.position - film.camera.transform.position).magnitude < 0.001f,
            "the rendering camera takes the virtual camera's pose"
        );
        var toPlayer = (film.player.transform.position - render.position).normalized;
        var toEnemy = (film.enemy.transform.position - render.position).normalized;
        // A dot product of unit vectors is the cosine of the angle between them, so above 0.8
        // means within about 37 degrees of the view direction.
        ScenarioContext.Assert(
            Vector3.Dot(toPlayer, render.forward) > 0.8f && Vector3.Dot(toEnemy, render.forward) > 0.8f,
            "both characters are in front of the camera"
        );
        await context.Checkpoint("battle-camera");
        film.Dispose();
    }
}
