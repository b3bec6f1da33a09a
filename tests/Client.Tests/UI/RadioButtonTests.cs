/*
 * Checks how a radio group dresses its buttons and how a disabled button treats pointer input.
 * Button builds a ButtonExtends with a child object for each look, and the tests read which of
 * those children are active. The group test picks an index through the controller, while the other
 * calls the pointer handlers directly.
 */
using Engine;
using ZUIScripts;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public class RadioButtonTests : UIScene
{
    private static ButtonExtends Button(string name)
    {
        var holder = new SceneObject(name);
        // Held inactive until the four looks are assigned, so the component does not wake with
        // them missing.
        holder.SetActive(false);
        var button = holder.AddComponent<ButtonExtends>();
        button.Normal = Child(holder, "Normal");
        button.Disabled = Child(holder, "Disabled");
        button.Selected = Child(holder, "Selected");
        button.Pressed = Child(holder, "Pressed");
        holder.SetActive(true);
        return button;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform);
        return child;
    }

    [Fact]
    public void TheSelectedButtonShowsDisabledAndSelectedAndTheOthersNormal()
    {
        var group = new SceneObject("Tabs").AddComponent<RadioButtonController>();
        group.btnList.AddRange([Button("A"), Button("B"), Button("C")]);

        group.Selected = 1;

        var looks = group
            .btnList.Select(b => (b.Normal.activeSelf, b.Disabled.activeSelf, b.Selected.activeSelf))
            .ToArray();
        // Index 1 is B, which shows Disabled and Selected together; A and C fall back to Normal.
        Assert.Equal([(true, false, false), (false, true, true), (true, false, false)], looks);
    }

    [Fact]
    public void ADisabledButtonNeitherChangesLookNorClicks()
    {
        var button = Button("A");
        button.IsEnabled = false;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        button.OnPointerDown(null);
        button.OnPointerClick(null);

        Assert.Equal(0, clicks);
        Assert.False(button.Pressed.activeSelf);
        button.IsEnabled = true;
        Assert.True(button.Normal.activeSelf);
    }
}
