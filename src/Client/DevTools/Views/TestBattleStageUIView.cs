/*
 * Keeps one label and toggle pair per listed quest and reads filter state, ticks and counts
 * straight from the toggles. SetQuestList builds the pairs, and the other methods work on whatever
 * it last built. FilterQuest only switches toggle objects on or off, so a hidden quest keeps its
 * tick but drops out of the selection and of the first two counts.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The test battle's quest page: one toggle per quest level ("{id}-{level} {name}"), filters that show the entries whose
/// label begins with one of their keys, and counters "{ticked visible} / {visible} / {all}".
/// </summary>
public class TestBattleStageUIView : UIView
{
    public LayoutContainer ScrollViewContent;
    public Toggle Template;
    public Button GoButton;
    public Button BackButton;
    public Button FilterAllQuestButton;
    public Button FilterMain1QuestButton;
    public Button FilterMain2QuestButton;
    public Button FilterSubQuestButton;
    public Button FilterEventQuestButton;
    public Button FilterDevQuestButton;
    public Button SelectAllQuestButton;
    public Button DeselectAllQuestButton;
    public Text SelectedNumbersText;

    /// <summary>
    /// Follows the order of the list given to SetQuestList, so the selected labels come back in
    /// that order, not in the order of ticking.
    /// </summary>
    readonly List<(string label, Toggle toggle)> entries = [];

    public void SetVisible(bool visible) => sceneObject.SetActive(visible);

    public void SetQuestList(List<string> questList)
    {
        TestBattleLists.Clear(ScrollViewContent.transform);
        entries.Clear();
        foreach (var label in questList)
        {
            var copy = TestBattleLists.Copy(Template.sceneObject, ScrollViewContent.transform);
            var toggle = copy.GetComponent<Toggle>();
            TestBattleLists.SetText(copy, label);
            // A single tick refreshes the counter through this listener. The bulk setters below
            // bypass it with SetIsOnWithoutNotify and call UpdateNumbers once at the end.
            toggle.onValueChanged.AddListener(_ => UpdateNumbers());
            entries.Add((label, toggle));
        }
    }

    public void FilterQuest(List<string> questList)
    {
        // Ordinal prefix match: the key "12-" shows "12-3 Name" but hides "112-3 Name". An empty
        // key list hides every entry.
        foreach (var (label, toggle) in entries)
            toggle.sceneObject.SetActive(questList.Any(key => label.StartsWith(key, StringComparison.Ordinal)));
        UpdateNumbers();
    }

    public void UpdateNumbers()
    {
        // With 10 entries, 4 of them shown and 1 of those ticked, the text becomes "1 / 4 / 10".
        var visible = entries.Where(entry => entry.toggle.sceneObject.activeSelf).ToList();
        SelectedNumbersText.text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} / {1} / {2}",
            visible.Count(entry => entry.toggle.isOn),
            visible.Count,
            entries.Count
        );
    }

    public void SelectAllVisibleQuest(bool visible)
    {
        foreach (var (_, toggle) in entries)
            if (toggle.sceneObject.activeSelf)
                toggle.SetIsOnWithoutNotify(visible);
        UpdateNumbers();
    }

    public List<string> GetSelectedQuestList() =>
        [
            .. entries
                .Where(entry => entry.toggle.sceneObject.activeSelf && entry.toggle.isOn)
                .Select(entry => entry.label),
        ];

    /// <summary>
    /// Also sets toggles that the filter hides, and unticks every label missing from the list.
    /// </summary>
    public void SetSelectedQuestList(List<string> questList)
    {
        // A run whose quests were never chosen holds no list: every quest starts unticked.
        foreach (var (label, toggle) in entries)
            toggle.SetIsOnWithoutNotify(questList?.Contains(label) ?? false);
        UpdateNumbers();
    }
}
