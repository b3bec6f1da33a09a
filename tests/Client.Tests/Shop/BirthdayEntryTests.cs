using System.Globalization;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

namespace Client.Tests.Shop;

/// <summary>The shop's birthday entry: its year list, the day list following the month, and one open list at a time.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BirthdayEntryTests : UIScene
{
    private readonly ModalHCShopRegisterBirthUIView entry;
    private readonly List<string> dayChanges = [];

    public BirthdayEntryTests()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        entry = root.AddComponent<ModalHCShopRegisterBirthUIView>();
        entry.containtsCanvasGroup = root.AddComponent<CanvasGroup>();
        var cover = Under(root, "Cover").AddComponent<Button>();
        entry.dropdownYear = Dropdown(root, "Year", cover);
        entry.dropdownMonth = Dropdown(root, "Month", cover);
        entry.dropdownDay = Dropdown(root, "Day", cover);
        entry.registerButton = Under(root, "Register").AddComponent<ButtonExtends>();
        var model = entry.viewModel;
        (model.registerableStartYear, model.registerableEndYear) = (2019, 1900);
        // What the birthday state does on a year or month change: the chosen month's days, once all three are chosen.
        void Days()
        {
            if (
                int.TryParse(model.registeredYear, out var year)
                && int.TryParse(model.registeredMoth, out var month)
                && int.TryParse(model.registeredDay, out _)
            )
                model.registerableDaysInMonth = DateTime.DaysInMonth(year, month);
        }
        model.actChangedRegisterableYear = Days;
        model.actChangedRegisterableMonth = Days;
        model.actChangedRegisterableDay = () => dayChanges.Add(model.registeredDay);
        Frames(1);
        entry.Initialize();
        Frames(1);
    }

    [Fact]
    public void The_lists_run_from_this_year_down_to_1900_with_nothing_chosen()
    {
        var years = entry.dropdownYear.options.Select(option => option.value).ToList();
        Assert.Equal((120, "2019", "1900"), (years.Count, years[0], years[^1]));
        Assert.Equal(12, entry.dropdownMonth.options.Count);
        Assert.Equal(31, entry.dropdownDay.options.Count);
        Assert.Null(entry.viewModel.registeredYear);
        Assert.Empty(dayChanges);
        Assert.False(entry.containtsCanvasGroup.blocksRaycasts);
    }

    [Theory]
    [InlineData("2001", 28)]
    [InlineData("2000", 29)]
    public void February_shrinks_the_day_list_and_moves_a_day_past_its_end(string year, int days)
    {
        Choose(entry.dropdownYear, year);
        Choose(entry.dropdownMonth, "3");
        Assert.Equal(31, entry.dropdownDay.options.Count);
        Choose(entry.dropdownDay, "31");

        Choose(entry.dropdownMonth, "2");
        Assert.Equal(days, entry.dropdownDay.options.Count);
        Assert.Equal(days, entry.days);
        var last = days.ToString(CultureInfo.InvariantCulture);
        Assert.Equal((days - 1, last), (entry.dropdownDay.value, entry.viewModel.registeredDay));
        Assert.Equal(["31", last], dayChanges);

        // A day that fits stays where it is and raises nothing.
        Choose(entry.dropdownDay, "15");
        Choose(entry.dropdownMonth, "4");
        Assert.Equal((30, "15"), (entry.dropdownDay.options.Count, entry.viewModel.registeredDay));
        Assert.Equal(["31", last, "15"], dayChanges);
    }

    [Fact]
    public void Opening_one_list_closes_the_one_that_was_open()
    {
        entry.dropdownYear.OnPointerClick(null);
        Assert.True(entry.dropdownYear.optionScrollView.sceneObject.activeSelf);
        entry.dropdownMonth.OnPointerClick(null);
        Assert.False(entry.dropdownYear.optionScrollView.sceneObject.activeSelf);
        Assert.True(entry.dropdownMonth.optionScrollView.sceneObject.activeSelf);
        Assert.False(entry.dropdownDay.optionScrollView.sceneObject.activeSelf);
    }

    private static void Choose(ZUIDropdown dropdown, string text) =>
        dropdown.value = dropdown.options.FindIndex(option => option.value == text);

    private static ZUIDropdown Dropdown(SceneObject root, string name, Button cover)
    {
        var field = Under(root, name);
        var dropdown = field.AddComponent<ZUIDropdown>();
        dropdown.selectedItem = Under(field, "Label").AddComponent<Engine.UI.Text>();
        dropdown.touchCover = cover;
        var view = Under(root, name + "Options");
        ((RectTransform)view.transform).sizeDelta = new Vector2(200f, 400f);
        var scroll = view.AddComponent<ScrollArea>();
        scroll.horizontal = false;
        var viewport = Under(view, "Viewport");
        scroll.viewport = (RectTransform)viewport.transform;
        scroll.content = (RectTransform)Under(viewport, "Content").transform;
        var template = Under(view, "Row");
        var row = template.AddComponent<ZUIDropdownOption>();
        row.textValue = template.AddComponent<Engine.UI.Text>();
        row.selectedImage = Under(template, "Mark");
        var list = view.AddComponent<DropdownVirtualScrollView>();
        (list.scrollView, list.container, list.item) = (scroll, scroll.content, row);
        (list.cellSize, list.isFlexible) = (new Vector2(200f, 60f), true);
        dropdown.optionScrollView = list;
        return dropdown;
    }

    private static SceneObject Under(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
