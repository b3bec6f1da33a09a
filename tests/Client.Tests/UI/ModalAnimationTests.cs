/*
 * Runs the show and hide animations of a modal frame by frame and checks the state they leave.
 * Dialog builds a modal with a backdrop and a panel, a test starts one animation with a completion
 * callback, Frames advances the engine, and Sample gathers panel alpha, panel scale and backdrop
 * alpha into one tuple for comparison.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.UI;

public sealed class ModalAnimationTests : UIScene
{
    private const float Backdrop = 180f / 255f;

    [Fact]
    public void The_panel_settles_from_a_zoom_with_an_overshoot_while_the_backdrop_dims_to_its_fixed_alpha()
    {
        var modal = Dialog();
        Assert.Equal(0.5f, modal.bgImage.color.a);
        var completions = 0;
        modal.ShowModalAnimation(() => completions++);
        Assert.Equal((0f, 1.2f, 0f), Sample(modal));

        // Starts above the opening scale of 1.2, so the first frame replaces it. The scale ends at
        // exactly 1, so a minimum below 1 can only come from the overshoot.
        var smallest = 2f;
        for (var frame = 0; frame < 30; frame++)
        {
            Frames(1);
            smallest = MathF.Min(smallest, modal.wrapperRectTransform.localScale.x);
        }

        Assert.True(smallest < 1f);
        Assert.Equal(1, completions);
        Assert.Equal((1f, 1f, Backdrop), Sample(modal));
        Assert.Equal(0.2f, modal.bgImage.color.r, 5);
    }

    [Fact]
    public void Hiding_is_quicker_ends_zoomed_out_and_leaves_the_backdrop_ready_for_the_next_show()
    {
        var modal = Dialog();
        // Stays at -1 if the callback does not run, which puts the difference below the accepted 9
        // to 11 frames.
        var completedAt = -1;
        modal.HideModalAnimation(() => completedAt = Time.frameCount);
        var start = Time.frameCount;
        Frames(30);

        Assert.InRange(completedAt - start, 9, 11);
        var (alpha, scale, backdrop) = Sample(modal);
        Assert.Equal(0f, alpha);
        Assert.Equal(1.2f, scale, 4);
        Assert.Equal(Backdrop, backdrop);
    }

    private static (float alpha, float scale, float backdrop) Sample(Modal modal) =>
        (modal.wrapperCanvasGroup.alpha, modal.wrapperRectTransform.localScale.x, modal.bgImage.color.a);

    private static Modal Dialog()
    {
        // The root is inactive while the parts are attached, so the modal first becomes active
        // with its references already assigned.
        var root = new SceneObject("Modal");
        root.SetActive(false);
        var modal = root.AddComponent<Modal>();
        var dim = new SceneObject("Dim");
        dim.transform.SetParent(root.transform, false);
        modal.bgImage = dim.AddComponent<Image>();
        modal.bgImage.color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        var panel = new SceneObject("Panel");
        panel.transform.SetParent(root.transform, false);
        modal.wrapperRectTransform = panel.AddComponent<RectTransform>();
        modal.wrapperCanvasGroup = panel.AddComponent<CanvasGroup>();
        root.SetActive(true);
        return modal;
    }
}
