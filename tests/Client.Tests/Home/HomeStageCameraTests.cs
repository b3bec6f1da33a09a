/*
 * Drives the home stage's camera by hand through Play, FocusCharacter, ResetFocus and Execute, and
 * compares its position with the locators. The constructor places the locators and rests the
 * camera on the main view; no engine loop runs, so time passes only through Execute. PreviousFocus
 * and CurrentFocus are the two ends of a turn, and the tests check both them and the resulting
 * position.
 */
using Engine;

namespace Client.Tests.Home;

/// <summary>
/// The home stage's camera: the opening glide from the opening view to the main view, a tap on a member turning it
/// towards that member's view, and a tap on empty ground bringing it back.
/// </summary>
public sealed class HomeStageCameraTests : IDisposable
{
    private readonly SceneObject root = new("Root");
    private readonly HomeModelComponent stage;

    public HomeStageCameraTests()
    {
        var obj = new SceneObject("locator");
        obj.transform.SetParent(root.transform, false);
        stage = obj.AddComponent<HomeModelComponent>();
        stage.MainCameraLocator = Locator("Main", new Vector3(0f, 2f, -10f));
        stage.InitialCameraLocator = Locator("Initial", new Vector3(0f, 12f, -30f));
        stage.CharacterLocator2_0 = Locator("Member0", new Vector3(-1f, 0f, 0f));
        stage.CharacterLocator2_1 = Locator("Member1", new Vector3(1f, 0f, 0f));
        stage.CharacterCameraLocator2_0 = Locator("Member0Camera", new Vector3(-1f, 1.5f, -3f));
        stage.CharacterCameraLocator2_1 = Locator("Member1Camera", new Vector3(1f, 1.5f, -3f));
        stage.Camera = new SceneObject("camera");
        stage.Camera.transform.SetParent(obj.transform, false);
        stage.Camera.transform.position = stage.MainCameraLocator.position;
        stage.CurrentFocus = stage.MainCameraLocator;
        stage.InitialCameraMoveDuration = 4f;
        stage.CameraFocusDuration = 0.5f;
    }

    /// <summary>
    /// Locators, stage and camera all hang below the root, so destroying it removes them together.
    /// </summary>
    public void Dispose() => EngineObject.Destroy(root);

    private Transform Locator(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(root.transform, false);
        obj.transform.position = position;
        return obj.transform;
    }

    private Vector3 CameraAt => stage.Camera.transform.position;

    private void Near(Vector3 expected) => Assert.True(Vector3.Distance(expected, CameraAt) < 1e-3f, $"{CameraAt}");

    private void Run(float seconds, float step = 0.1f)
    {
        // The small margin stops rounding in the summed steps from adding one more: Run(2f) makes
        // 20 steps of 0.1, not 21.
        for (var t = 0f; t < seconds - 1e-4f; t += step)
            stage.Execute(step);
    }

    [Fact]
    public void The_opening_glides_to_the_main_view_and_then_rests()
    {
        stage.Play();
        Assert.True(stage.Playing);
        Near(stage.InitialCameraLocator.position);

        Run(2f);
        Assert.True(stage.Playing);
        // Two of the four seconds have passed, so the camera is halfway, at (0, 7, -20).
        Near(Vector3.Lerp(stage.InitialCameraLocator.position, stage.MainCameraLocator.position, 0.5f));

        // Slightly more than the remaining two seconds, so that the end is surely passed despite
        // rounding.
        Run(2.1f);
        Assert.False(stage.Playing);
        Near(stage.MainCameraLocator.position);
    }

    [Fact]
    public void An_opening_of_no_length_leaves_the_camera_at_the_main_view()
    {
        // With no duration there is no fraction of the way to compute, yet the opening must still
        // end with the camera in place.
        stage.InitialCameraMoveDuration = 0f;
        stage.Play();
        Run(1f);

        Assert.False(stage.Playing);
        Near(stage.MainCameraLocator.position);
    }

    [Fact]
    public void A_tap_during_the_opening_cuts_it_short_and_turns_from_the_main_view()
    {
        stage.Play();
        Run(1f);
        stage.FocusCharacter(stage.CharacterLocator2_1);

        Assert.False(stage.Playing);
        Assert.True(stage.FocusChanging);
        Assert.Same(stage.MainCameraLocator, stage.PreviousFocus);
        Assert.Same(stage.CharacterCameraLocator2_1, stage.CurrentFocus);
        // A step of zero seconds applies the pose without advancing the turn, which shows where it
        // starts: the main view, not the point the glide had reached.
        stage.Execute(0f);
        Near(stage.MainCameraLocator.position);

        Run(0.6f);
        Assert.False(stage.FocusChanging);
        Near(stage.CharacterCameraLocator2_1.position);
    }

    [Fact]
    public void A_new_focus_starts_from_where_the_last_was_heading_and_ground_brings_it_back_once()
    {
        stage.FocusCharacter(stage.CharacterLocator2_0);
        // Only 0.2 of the 0.5 seconds pass, so the first turn is unfinished. The next one still
        // starts at the first member's camera view, meaning the camera jumps there and does not
        // carry on from its place in between.
        Run(0.2f);
        stage.FocusCharacter(stage.CharacterLocator2_1);
        Assert.Same(stage.CharacterCameraLocator2_0, stage.PreviousFocus);
        stage.Execute(0f);
        Near(stage.CharacterCameraLocator2_0.position);

        // The same member again, or a spot the party does not use, starts nothing.
        Run(0.6f);
        stage.FocusCharacter(stage.CharacterLocator2_1);
        stage.FocusCharacter(stage.CharacterLocator1_0);
        stage.FocusCharacter(null);
        Assert.False(stage.FocusChanging);

        stage.ResetFocus();
        Assert.True(stage.FocusChanging);
        Run(0.6f);
        Near(stage.MainCameraLocator.position);
        // The main view is already the current focus, so a second reset has nothing to turn to.
        stage.ResetFocus();
        Assert.False(stage.FocusChanging);
    }
}
