/*
 * Checks AddView of the other menu twice: with no template it returns null, and with one it puts
 * the view on the named canvas at the requested priority.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

public class ModalMenuOtherAddViewTests : UIScene
{
    [Fact]
    public void The_other_menu_goes_on_the_canvas_it_is_given_and_is_not_made_without_its_template()
    {
        // Cleared explicitly, since the static template could still hold a value from elsewhere.
        ModalMenuOtherUIView.original = null;
        Assert.Null(ModalMenuOtherUIView.AddView("MenuCanvas", UIViewPriority.Overlay + 1));

        var root = new SceneObject("MenuCanvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var canvas = UICanvasManager.RegisterCanvas(root.AddComponent<UICanvas>());
        ModalMenuOtherUIView.original = Template<ModalMenuOtherUIView>();
        try
        {
            var handle = ModalMenuOtherUIView.AddView("MenuCanvas", UIViewPriority.Overlay + 1);

            Assert.NotNull(handle?.view);
            Assert.Same(canvas.transform, handle.view.transform.parent);
            Assert.Equal(UIViewPriority.Overlay + 1, handle.view.priority);
        }
        finally
        {
            // Runs on a failed assertion too, so the template doesn't outlive the test.
            ModalMenuOtherUIView.original = null;
        }
    }
}
