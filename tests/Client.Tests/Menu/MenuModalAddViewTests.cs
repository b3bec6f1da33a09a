/*
 * Checks that AddView of two modals returns null without a template and otherwise parents the view
 * to the canvas registered under the given name. Both tests pass their template setter and AddView
 * method to one generic helper, which runs the two cases in turn.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

public class MenuModalAddViewTests : UIScene
{
    [Fact]
    public void The_other_menu_goes_on_the_canvas_it_is_given_and_is_not_made_without_its_template() =>
        GoesOnTheNamedCanvas<ModalMenuOtherUIView>(
            template => ModalMenuOtherUIView.original = template,
            ModalMenuOtherUIView.AddView
        );

    [Fact]
    public void The_staff_credits_go_on_the_canvas_they_are_given_and_are_not_made_without_their_template() =>
        GoesOnTheNamedCanvas<ModalStaffUIView>(
            template => ModalStaffUIView.original = template,
            ModalStaffUIView.AddView
        );

    /// <summary>
    /// The setter and AddView come in as delegates because the static members belong to each view
    /// class and can't be reached through T.
    /// </summary>
    private void GoesOnTheNamedCanvas<T>(
        System.Action<T> setOriginal,
        System.Func<string, UIViewPriority, UIView.Handler<T>> addView
    )
        where T : UIView, new()
    {
        setOriginal(null);
        Assert.Null(addView("MenuCanvas", UIViewPriority.Overlay + 1));

        var root = new SceneObject("MenuCanvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        // The canvas has to be registered before AddView, which is given just its name to find it
        // by.
        var canvas = UICanvasManager.RegisterCanvas(root.AddComponent<UICanvas>());
        setOriginal(Template<T>());
        try
        {
            var handle = addView("MenuCanvas", UIViewPriority.Overlay + 1);

            Assert.NotNull(handle?.view);
            Assert.Same(canvas.transform, handle.view.transform.parent);
            Assert.Equal(UIViewPriority.Overlay + 1, handle.view.priority);
        }
        finally
        {
            // The template is static, so it is cleared even when an assertion fails, or it would
            // leak into later tests.
            setOriginal(null);
        }
    }
}
