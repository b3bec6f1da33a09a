using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Title;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TutorialUIViewTests
{
    private static Transform Child(string name, Transform parent, Vector3 position)
    {
        var child = new SceneObject(name).transform;
        child.SetParent(parent, false);
        child.position = position;
        return child;
    }

    [Fact]
    public void Lifted_controls_go_under_the_overlay_and_back_under_their_own_parents_where_they_were_on_screen()
    {
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        overlay.focusContainer = new SceneObject("Focus").transform;
        overlay.cutoutContainer = new SceneObject("Cutout").transform;
        var home = new SceneObject("Home").transform;
        var footer = new SceneObject("Footer").transform;
        footer.position = new Vector3(0f, -500f, 0f);
        var button = new TutorialFocusObject
        {
            focusChild = Child("Button", home, new Vector3(120f, 40f, 0f)),
            cursolChild = Child("Cursor", home, new Vector3(150f, 90f, 0f)),
            cutoutChild = Child("Hole", home, new Vector3(120f, 40f, 0f)),
        };
        var icon = new TutorialFocusObject { focusChild = Child("Icon", footer, new Vector3(-200f, -520f, 0f)) };

        overlay.SetFocus(button);
        overlay.SetFocus(icon);
        overlay.SetFocus(button);
        Assert.Same(overlay.focusContainer, button.focusChild.parent);
        Assert.Same(overlay.focusContainer, button.cursolChild.parent);
        Assert.Same(overlay.cutoutContainer, button.cutoutChild.parent);
        Assert.Same(overlay.focusContainer, icon.focusChild.parent);
        Assert.Equal(new Vector3(-200f, -520f, 0f), icon.focusChild.position);

        overlay.ResetFocus();
        Assert.Same(home, button.focusChild.parent);
        Assert.Same(home, button.cursolChild.parent);
        Assert.Same(home, button.cutoutChild.parent);
        Assert.Same(footer, icon.focusChild.parent);
        Assert.Equal(new Vector3(150f, 90f, 0f), button.cursolChild.position);
        Assert.Equal(new Vector3(-200f, -520f, 0f), icon.focusChild.position);
    }

    [Fact]
    public void The_veil_and_the_touch_blocker_show_only_while_the_guide_asks_for_them()
    {
        var overlay = new SceneObject("Tutorial").AddComponent<TutorialUIView>();
        var veil = new SceneObject("Dim").AddComponent<CanvasGroup>();
        overlay.modalBackgroundCanvasGroup = veil;
        overlay.touchDisabled = new SceneObject("Blocker");

        overlay.SetActiveBackground(true);
        Assert.Equal(
            (1f, true, true, true),
            (veil.alpha, veil.blocksRaycasts, veil.sceneObject.activeSelf, overlay.touchDisabled.activeSelf)
        );

        overlay.SetActiveBackground(false);
        Assert.Equal(
            (0f, false, false, false),
            (veil.alpha, veil.blocksRaycasts, veil.sceneObject.activeSelf, overlay.touchDisabled.activeSelf)
        );
    }
}
