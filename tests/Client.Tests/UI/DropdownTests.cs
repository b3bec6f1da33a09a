/*
 * Drives a dropdown through a full object tree: field, label, cover button and a virtual list of
 * option rows. The constructor wires these and records each index the dropdown raises in changes,
 * so the tests compare the shown state as well as the exact sequence of notifications. After
 * opening the list, a test runs frames before Row looks up a row to click.
 */
using Engine;
using Engine.UI;
using ZUIScripts;

namespace Client.Tests.UI;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class DropdownTests : UIScene
{
    private static readonly List<string> Months = [.. Enumerable.Range(1, 12).Select(BundleText)];
    private readonly ZUIDropdown dropdown;
    private readonly List<int> changes = [];

    /// <summary>
    /// xUnit makes a new instance per test, so each starts with its own tree and an empty changes
    /// list.
    /// </summary>
    public DropdownTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var field = new SceneObject("Month", typeof(RectTransform));
        field.transform.SetParent(root.transform, false);
        dropdown = field.AddComponent<ZUIDropdown>();
        dropdown.selectedItem = Child(field, "Label").AddComponent<Engine.UI.Text>();
        dropdown.selectedItem.text = "月";
        dropdown.touchCover = Child(root, "Cover").AddComponent<Button>();
        dropdown.touchCover.sceneObject.SetActive(false);
        dropdown.optionScrollView = OptionList(root);
        dropdown.onChangedValue.AddListener(changes.Add);
        Frames(1);
    }

    [Fact]
    public void A_default_shows_its_option_once_and_writes_clamp_into_the_options()
    {
        // Before Init there is no choice, which reads as -1. Indices count from zero, so the
        // default 3 shows the fourth text, "4".
        Assert.Equal(-1, dropdown.value);
        dropdown.Init(Months, 3);
        Assert.Equal("4", dropdown.selectedItem.text);
        Assert.Equal([3], changes);

        // Three writes past the last index, 12, 20 and 20, leave the value at 11 and add just two
        // entries to changes.
        dropdown.SetDefaultValue(12);
        dropdown.value = 20;
        dropdown.value = 20;
        Assert.Equal(11, dropdown.value);
        Assert.Equal("12", dropdown.selectedItem.text);
        Assert.Equal([3, 11, 11], changes);

        // A shorter option list does not pull the value in: with two options it stays at 11.
        dropdown.RebuildOptions(["1", "2"]);
        Assert.Equal(11, dropdown.value);
    }

    [Fact]
    public void Touching_the_field_opens_the_list_and_the_cover_closes_it_without_a_choice()
    {
        dropdown.Init(Months);
        var clicks = 0;
        dropdown.onClicked.AddListener(() => clicks++);

        dropdown.OnPointerClick(null);
        Assert.True(dropdown.optionScrollView.sceneObject.activeSelf);
        Assert.True(dropdown.touchCover.sceneObject.activeSelf);
        Assert.True(dropdown.IsSelected);
        Assert.Equal(1, clicks);

        // The cover hides the list and itself, but the dropdown stays selected and no index is
        // raised.
        dropdown.touchCover.onClick.Invoke();
        Assert.False(dropdown.optionScrollView.sceneObject.activeSelf);
        Assert.False(dropdown.touchCover.sceneObject.activeSelf);
        Assert.True(dropdown.IsSelected);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_new_choice_reaches_listeners_twice_the_same_one_once_and_the_mark_follows()
    {
        dropdown.Init(Months, 0);
        // Init with a default raises that index, which would otherwise head the list compared
        // below.
        changes.Clear();
        dropdown.OnPointerClick(null);
        Frames(2);

        Row(2).OnPointerClick(null);
        Assert.Equal([2, 2], changes);
        Assert.False(dropdown.optionScrollView.sceneObject.activeSelf);

        dropdown.SetActive(true);
        Frames(2);
        Assert.True(Row(2).selectedImage.activeSelf);
        Assert.False(Row(0).selectedImage.activeSelf);
        changes.Clear();
        Row(2).OnPointerClick(null);
        Assert.Equal([2], changes);
    }

    /// <summary>
    /// Filters on active rows so that a hidden one with the same index cannot match; Single throws
    /// when no row, or more than one, is left.
    /// </summary>
    private ZUIDropdownOption Row(int index) =>
        dropdown
            .optionScrollView.items.Select(item => item.item)
            .Single(row => row.sceneObject.activeSelf && row.index == index);

    /// <summary>
    /// The row template stays inactive and outside the content, and the view is hidden last so that
    /// opening it is left to the dropdown. At 400 high with 60 high cells it has room for six full
    /// rows and part of a seventh, fewer than the twelve months.
    /// </summary>
    private static DropdownVirtualScrollView OptionList(SceneObject root)
    {
        var view = Child(root, "Options");
        ((RectTransform)view.transform).sizeDelta = new Vector2(200f, 400f);
        var scroll = view.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        scroll.inertia = false;
        var viewport = Child(view, "Viewport");
        scroll.viewport = (RectTransform)viewport.transform;
        scroll.content = (RectTransform)Child(viewport, "Content").transform;
        scroll.content.pivot = new Vector2(0f, 1f);
        var template = Child(root, "Row");
        template.SetActive(false);
        var row = template.AddComponent<ZUIDropdownOption>();
        row.textValue = template.AddComponent<Engine.UI.Text>();
        row.selectedImage = Child(template, "Mark");
        var list = view.AddComponent<DropdownVirtualScrollView>();
        list.scrollView = scroll;
        list.container = scroll.content;
        list.item = row;
        list.cellSize = new Vector2(200f, 60f);
        list.isFlexible = true;
        view.SetActive(false);
        return list;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    private static string BundleText(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
