/*
 * Checks how CharacterRotationController turns the model of a CharacterRenderTexture, by drag and
 * by the spin after a flick, and what the preview does with a name while inactive. Controller
 * wires both components on one inactive object and then activates it. Drag tests feed it pointer
 * events from At, while the flick test sets the controller's angles directly and lets frames run.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>Turning a preview by drag: a 500-wide touch area, the model facing 0°.</summary>
public sealed class CharacterPreviewTests : UIScene
{
    private static CharacterRotationController Controller()
    {
        var root = new SceneObject("Preview", typeof(RectTransform));
        root.SetActive(false);
        var preview = root.AddComponent<CharacterRenderTexture>();
        var controller = root.AddComponent<CharacterRotationController>();
        controller.characterRenderTexture = preview;
        controller.rectTransform = (RectTransform)root.transform;
        controller.rectTransform.sizeDelta = new Vector2(500f, 500f);
        root.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Position and delta are separate inputs: the distance from the press decides whether turning
    /// starts, and the delta decides how far.
    /// </summary>
    private static PointerEvent At(float x, float dx) =>
        new(null) { position = new Vector2(x, 0f), delta = new Vector2(dx, 0f) };

    [Fact]
    public void A_drag_turns_only_from_twenty_pixels_and_half_a_degree_a_pixel()
    {
        var controller = Controller();
        var preview = controller.characterRenderTexture;
        controller.OnPointerDown(At(0f, 0f));
        controller.OnBeginDrag(At(0f, 0f));
        controller.OnDrag(At(-19f, -19f));
        Assert.Equal(0f, preview.ModelRotate.y);

        // At 24 pixels the threshold is passed, but only this event's 5 pixels count: 2.5 degrees,
        // reported with a full turn added as 362.5.
        controller.OnDrag(At(-24f, -5f));
        Assert.Equal(362.5f, preview.ModelRotate.y, 3);
        // Four pixels back take off 2 degrees, leaving 0.5 without the extra turn. The distance is
        // now exactly 20, which still turns the model.
        controller.OnDrag(At(-20f, 4f));
        Assert.Equal(0.5f, preview.ModelRotate.y, 3);
        Assert.Equal(CharacterRotationController.Direction.RIGHT, controller.directionType);
    }

    [Fact]
    public void A_flick_spins_on_with_an_ease_out_and_stops_after_its_duration()
    {
        var controller = Controller();
        controller.currentRotateAngle = 90f;
        // This is the angle to travel, not the angle to reach: the spin ends at 90 + 180 = 270.
        // Halfway through the time, three quarters are done: 90 + 135 = 225.
        controller.targetRotateAngle = 180f;
        Assert.Equal(90f, controller.EaseOutRotation(0f));
        Assert.Equal(225f, controller.EaseOutRotation(0.5f));
        Assert.Equal(270f, controller.EaseOutRotation(1f));
        Assert.Equal((1, -1), (controller.GetDirection(-3f), controller.GetDirection(3f)));

        controller.isEndDrag = true;
        Frames(70);
        Assert.False(controller.isEndDrag);
        // The range leaves room for a last step that falls just short of 270.
        Assert.InRange(controller.characterRenderTexture.ModelRotate.y, 269f, 270f);
    }

    [Fact]
    public void A_name_set_before_the_preview_was_ever_enabled_is_only_stored()
    {
        var root = new SceneObject("Preview", typeof(RectTransform));
        root.SetActive(false);
        var preview = root.AddComponent<CharacterRenderTexture>();
        preview.ModelName = "ch0001";
        // The object was never activated, so the name is kept but nothing is loaded and no
        // container is made.
        Assert.Equal(("ch0001", ""), (preview.ModelName, preview.m_LoadModelName));
        Assert.Null(preview.container);
    }
}
