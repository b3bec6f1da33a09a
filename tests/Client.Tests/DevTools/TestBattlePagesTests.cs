using Engine;
using Engine.UI;

namespace Client.Tests.DevTools;

/// <summary>The test battle's quest, option and result pages: their lists, filters, counters and outcomes.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TestBattlePagesTests : Client.Tests.UI.UIScene
{
    private static readonly List<string> Quests = ["10-1 a", "10-10 b", "10-19 c", "20-1 d"];

    private static Text Label(string name, Transform parent = null)
    {
        var label = new SceneObject(name, typeof(RectTransform));
        if (parent != null)
            label.transform.SetParent(parent, false);
        return label.AddComponent<Text>();
    }

    private static Toggle Entry(string name)
    {
        var template = new SceneObject(name, typeof(RectTransform));
        Label("Label", template.transform);
        template.SetActive(false);
        return template.AddComponent<Toggle>();
    }

    private static ColumnLayout List() =>
        new SceneObject("Content", typeof(RectTransform)).AddComponent<ColumnLayout>();

    private static TestBattleStageUIView QuestPage()
    {
        var page = new SceneObject("Quests", typeof(RectTransform)).AddComponent<TestBattleStageUIView>();
        page.ScrollViewContent = List();
        page.Template = Entry("Template");
        page.SelectedNumbersText = Label("Numbers");
        page.SetQuestList(Quests);
        return page;
    }

    // The filters test the beginning of the label, so a level's key also shows the levels 10 to 19 of its quest; the
    // counters read the ticked and the visible entries and all of them, and only visible ticked ones are chosen.
    [Fact]
    public void The_quest_page_filters_by_the_labels_beginning_and_counts_what_it_shows()
    {
        var page = QuestPage();
        var labels = page
            .ScrollViewContent.sceneObject.GetComponentsInChildren<Text>(true)
            .Select(text => text.text)
            .ToList();
        Assert.Equal(Quests, labels);

        page.FilterQuest(["10-1"]);
        page.SelectAllVisibleQuest(true);
        Assert.Equal("3 / 3 / 4", page.SelectedNumbersText.text);
        Assert.Equal(["10-1 a", "10-10 b", "10-19 c"], page.GetSelectedQuestList());

        page.FilterQuest(["10-", "20-"]);
        Assert.Equal("3 / 4 / 4", page.SelectedNumbersText.text);
        var last = page.ScrollViewContent.transform.GetChild(3).sceneObject.GetComponent<Toggle>();
        last.isOn = true;
        Assert.Equal("4 / 4 / 4", page.SelectedNumbersText.text);

        page.SetSelectedQuestList(null);
        Assert.Equal("0 / 4 / 4", page.SelectedNumbersText.text);

        // A hidden entry is ticked by the stored choice but is not chosen while it stays hidden.
        page.SetSelectedQuestList(["20-1 d", "10-10 b"]);
        page.FilterQuest(["10-"]);
        Assert.Equal("1 / 3 / 4", page.SelectedNumbersText.text);
        Assert.Equal(["10-10 b"], page.GetSelectedQuestList());
    }

    // The progress list is rebuilt on each call with the finished quests ticked; after the last there is no next.
    [Theory]
    [InlineData(1, "1 / 2", "Next: b")]
    [InlineData(2, "2 / 2", "Next: ")]
    public void The_option_page_shows_the_progress_and_the_next_quest(int finished, string progress, string next)
    {
        var page = new SceneObject("Options", typeof(RectTransform)).AddComponent<TestBattleOptionUIView>();
        page.ScrollViewContent = List();
        page.Template = Entry("Template");
        page.ProgressText = Label("Progress");
        page.NextText = Label("Next");

        page.SetQuestList(["a", "b"], ["x"]);
        page.SetQuestList(["a", "b"], [.. new[] { "a", "b" }.Take(finished)]);

        var ticks = page.ScrollViewContent.sceneObject.GetComponentsInChildren<Toggle>(true);
        Assert.Equal([true, finished == 2], ticks.Select(toggle => toggle.isOn));
        Assert.Equal((progress, next), (page.ProgressText.text, page.NextText.text));
    }

    // A quest played without error succeeds in green; one with errors fails in red with one field per error, in the
    // order they were recorded, each with the error's type and message.
    [Fact]
    public void The_result_page_lists_each_quest_with_its_outcome_and_errors_in_order()
    {
        var page = new SceneObject("Results", typeof(RectTransform)).AddComponent<TestBattleResultUIView>();
        page.ScrollViewContent = List();
        var item = new SceneObject("Template", typeof(RectTransform));
        item.SetActive(false);
        var template = item.AddComponent<TestBattleResultItem>();
        template.Title = Label("Title", item.transform);
        template.Time = Label("Time", item.transform);
        template.Status = Label("Status", item.transform);
        template.Errors = new SceneObject("Errors", typeof(RectTransform)).AddComponent<ColumnLayout>();
        template.Errors.transform.SetParent(item.transform, false);
        var field = new SceneObject("ErrorTemplate", typeof(RectTransform));
        field.transform.SetParent(item.transform, false);
        field.SetActive(false);
        template.ErrorTemplate = field.AddComponent<InputField>();
        page.Template = template;
        var run = new BattleErrorContainer();
        run.Errors["10-1"] = [];
        run.Errors["10-2"] = [new InvalidOperationException("first"), new TimeoutException("second")];

        page.SetErrors(run);

        var items = page.ScrollViewContent.sceneObject.GetComponentsInChildren<TestBattleResultItem>();
        Assert.Equal(
            [(TestBattleResultUIView.Succeeded, Color.green), (TestBattleResultUIView.Failed, Color.red)],
            items.Select(i => (i.Status.text, i.Status.color))
        );
        Assert.Empty(items[0].Errors.sceneObject.GetComponentsInChildren<InputField>());
        var errors = items[1].Errors.sceneObject.GetComponentsInChildren<InputField>().Select(f => f.text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("System.InvalidOperationException: first", errors[0]);
        Assert.StartsWith("System.TimeoutException: second", errors[1]);

        page.SetErrors(null);
        Assert.Equal(0, page.ScrollViewContent.transform.childCount);
    }
}
