/*
 * Walks the home's stage through one visit by clicking on the drawn surface and waiting on the
 * view's own state. Stage is a single ordered run: the opening settles, a member is tapped, a tap
 * on Nobody brings the camera back, and the same member is tapped again. Each step starts from the
 * camera and balloon state the previous one waited for, so the waits cannot be reordered freely.
 * ScreenPoint supplies the click positions on the member from the camera as it stands at that
 * moment.
 */
using Engine;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Home;

/// <summary>
/// The home's 3D stage: the caravan's drive-in and the camera's glide on the first visit, the party of three idling
/// on their spots, the leader's greeting, and a tap on a member that turns the camera to them with a line.
/// </summary>
public static class HomeStageSteps
{
    /// <summary>
    /// Needs the home top to be the active state already, since it reads that state at once without
    /// waiting; it ends with the camera back on the main view.
    /// </summary>
    public static async Task Stage(ScenarioContext context, Kernel kernel)
    {
        var top = Active<Nemor.HomeTopState>(kernel)!;
        var stage = top.parameter.homeModelComponent?.view;
        ScenarioContext.Assert(stage, "the home stands on its 3D stage");
        ScenarioContext.Assert(
            UIView.background?.GetType() == typeof(UIView.Handler<HomeModelComponent>),
            "the stage is the screen's background"
        );
        ScenarioContext.Assert(
            stage!.HomeModel && stage.CaravanModel && stage.Camera,
            "scenery, caravan and camera are built"
        );
        ScenarioContext.Assert(
            stage.MotionPlayer.Count == 3,
            $"the party of three stands on the stage ({stage.MotionPlayer.Count})"
        );
        // With three entries keyed by locator, membership in this set of three means each spot is
        // taken exactly once.
        ScenarioContext.Assert(
            stage.MotionPlayer.Keys.All(l =>
                l == stage.CharacterLocator3_0 || l == stage.CharacterLocator3_1 || l == stage.CharacterLocator3_2
            ),
            "a party of three takes the three-member spots"
        );
        await context.Until(
            () => stage.MotionPlayer.Values.All(p => p.isInitialized && p.IsPlaying(HomeModelComponent.IdleMotionName)),
            "the party to idle on their spots"
        );
        var balloon = top.parameter.homeBalloonUIView.view;
        await context.Until(() => !stage.Playing, "the opening glide to reach the main view", 400);
        var main = stage.MainCameraLocator;
        ScenarioContext.Assert(
            (stage.Camera.transform.position - main.position).magnitude < 0.01f,
            "the camera rests on the main view after the opening"
        );
        ScenarioContext.Assert(
            MathF.Abs(stage.CaravanModel.transform.localPosition.z - stage.CaravanParameter.DriveDistance) < 0.05f,
            "the caravan has driven in and stopped"
        );
        // A greeting still on show could satisfy the wait for a balloon after the tap below, so it
        // must be gone first.
        await context.Until(() => !balloon.isShowing, "the greeting to go");
        await context.Checkpoint("home-stage");

        var side = stage.CharacterLocator3_2;
        // The target is raised 0.7 above the member's locator before it is projected.
        await context.Click(ScreenPoint(stage, side.position + new Vector3(0f, 0.7f, 0f)));
        await context.Until(
            () => balloon.isShowing && !balloon.isRunning && balloon.textSerif.text.Length > 0,
            "a line when a member is tapped"
        );
        ScenarioContext.Assert(
            stage.CurrentFocus == stage.CharacterCameraLocator3_2,
            "the camera turns to the tapped member"
        );
        await context.Until(() => !stage.FocusChanging, "the camera to reach the member");
        await context.Checkpoint("home-talk");
        var first = balloon.viewModel.textSerif;

        await context.Click(Nobody);
        // The focus changes before the glide ends, so CurrentFocus alone is not enough: the second
        // tap's position is computed through the camera, which must be at rest by then.
        await context.Until(
            () => stage.CurrentFocus == main && !stage.FocusChanging && !balloon.isShowing,
            "a tap on nobody to bring the camera back"
        );
        await context.Until(
            () => stage.GetMotionPlayer(side)!.IsPlaying(HomeModelComponent.IdleMotionName),
            "the member back in their idle"
        );
        await context.Click(ScreenPoint(stage, side.position + new Vector3(0f, 0.7f, 0f)));
        await context.Until(() => balloon.isShowing && !balloon.isRunning, "the next line on a second tap");
        ScenarioContext.Assert(balloon.viewModel.textSerif != first, "a second tap gives the member's next line");
        await context.Click(Nobody);
        await context.Until(
            () => stage.CurrentFocus == main && !stage.FocusChanging,
            "the camera back on the main view"
        );
    }

    // Right of the banners, under the gift button: open ground even when the camera is close on a member.
    private static readonly Vector2 Nobody = new(700f, 330f);

    /// <summary>Where a point of the world is drawn on the surface, through the stage camera.</summary>
    public static Vector2 ScreenPoint(HomeModelComponent stage, Vector3 world)
    {
        var lens = stage.Camera.GetComponent<Camera>()!;
        var clip = lens.projectionMatrix * lens.viewMatrix * new Vector4(world.x, world.y, world.z, 1f);
        // Dividing by w gives -1 to 1 across the view, which is rescaled to 0 to 1 and then to
        // surface size: x = 2 with w = 4 gives 0.5, then 0.75, or 750 on a width of 1000. This
        // holds for points in front of the camera.
        return new Vector2(
            (clip.x / clip.w * 0.5f + 0.5f) * Screen.width,
            (clip.y / clip.w * 0.5f + 0.5f) * Screen.height
        );
    }
}
