using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class DebugViewerControlsTests : Client.Tests.UI.UIScene
{
    private static T Control<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node.AddComponent<T>();
    }

    private static DebugModelUIView ModelView()
    {
        var root = new SceneObject("DebugModelUIView", typeof(RectTransform));
        var view = root.AddComponent<DebugModelUIView>();
        view.LoadModelButton = Control<Button>(root, "Load");
        view.PrevModelButton = Control<Button>(root, "PrevModel");
        view.NextModelButton = Control<Button>(root, "NextModel");
        view.VariationDropdown = Control<Dropdown>(root, "Variation");
        view.PrevVariationButton = Control<Button>(root, "PrevVariation");
        view.NextVariationButton = Control<Button>(root, "NextVariation");
        view.RunSequenceButton = Control<Button>(root, "Run");
        view.PrevSequenceButton = Control<Button>(root, "PrevSequence");
        view.NextSequenceButton = Control<Button>(root, "NextSequence");
        view.RSlider = Control<Slider>(root, "R");
        view.PSlider = Control<Slider>(root, "P");
        view.TSlider = Control<Slider>(root, "T");
        view.XSlider = Control<Slider>(root, "X");
        view.YSlider = Control<Slider>(root, "Y");
        return view;
    }

    [Fact]
    public void A_group_reads_usable_only_when_all_its_controls_are_and_the_whole_leaves_variations_alone()
    {
        var view = ModelView();
        view.VariationControlInteractable = false;
        view.Interactable = false;
        view.ModelControlInteractable = true;
        Assert.False(view.Interactable);
        Assert.True(view.ModelControlInteractable);
        Assert.False(view.VariationControlInteractable);

        view.Interactable = true;
        Assert.True(view.Interactable);
        Assert.False(view.VariationControlInteractable);

        view.NextModelButton.interactable = false;
        Assert.False(view.ModelControlInteractable);
        Assert.False(view.Interactable);
    }

    [Fact]
    public void The_hub_shows_one_panel_in_the_menus_place_and_its_back_brings_the_menu()
    {
        var hub = new SceneObject("InGameDebugger", typeof(RectTransform)).AddComponent<InGameDebugger>();
        var names = new[] { "Buttons", "CharacterDebugger", "StageDebugger", "CameraDebugger", "OtherDebugger" };
        var children = names.ToDictionary(
            name => name,
            name =>
            {
                var child = new SceneObject(name, typeof(RectTransform));
                child.transform.SetParent(hub.transform, false);
                return child;
            }
        );
        hub.Setup();
        hub.CloseButtons();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        // This hub has no parry panel: its button changes nothing, and the menu stays.
        hub.OpenParry();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        hub.OpenStage();
        Assert.Equal(["StageDebugger"], names.Where(name => children[name].activeSelf));

        hub.CloseButtons();
        Assert.Equal(["Buttons"], names.Where(name => children[name].activeSelf));

        hub.CloseMenu();
        Assert.False(hub.sceneObject.activeSelf);
        Assert.DoesNotContain(names, name => children[name].activeSelf);
    }
}
