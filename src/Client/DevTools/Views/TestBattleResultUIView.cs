using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The test battle's result page: one item per quest played, "成功" in green or "失敗" in red with its errors.</summary>
public class TestBattleResultUIView : UIView
{
    public const string Succeeded = "成功";
    public const string Failed = "失敗";

    public Button GoButton;
    public LayoutContainer ScrollViewContent;
    public TestBattleResultItem Template;

    public void SetErrors(BattleErrorContainer errorContainer)
    {
        TestBattleLists.Clear(ScrollViewContent.transform);
        if (errorContainer == null || errorContainer.Errors.Count == 0)
            return;
        var levels = MasterQuestLevelExtension.GetInstance();
        var quests = MasterQuestExtension.GetInstance();
        foreach (var (key, errors) in errorContainer.Errors)
        {
            var level = FindLevel(levels, key);
            var quest = level == null ? null : quests?.Find(level.MasterQuestId);
            var item = TestBattleLists
                .Copy(Template.sceneObject, ScrollViewContent.transform)
                .GetComponent<TestBattleResultItem>();
            // A key whose quest level has left the table (or whose tables are not loaded) still shows its outcome,
            // titled by the key itself: the level's row is all the title is made from, and without it the whole list
            // would fail to show. A level whose quest row is gone likewise keeps its numbers with no name.
            item.Title.text =
                level == null
                    ? key
                    : string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}-{1} {2}",
                        level.MasterQuestId,
                        level.QuestLevel,
                        quest?.Name ?? ""
                    );
            item.Time.text = "";
            if (errors.Count == 0)
            {
                item.Status.text = Succeeded;
                item.Status.color = new Color(0f, 1f, 0f, 1f);
                continue;
            }
            item.Status.text = Failed;
            item.Status.color = new Color(1f, 0f, 0f, 1f);
            foreach (var error in errors)
            {
                var field = TestBattleLists.Copy(item.ErrorTemplate.sceneObject, item.Errors.transform);
                field.GetComponent<InputField>().text = error.ToString();
            }
        }
    }

    static Nemor.MasterQuestLevelRow FindLevel(Nemor.MasterQuestLevel levels, string key)
    {
        for (var i = 0; i < (levels?.DataLength ?? 0); i++)
            if (levels.GetData(i) is { } row && BattleErrorContainer.GetKey(row) == key)
                return row;
        return null;
    }
}

/// <summary>One quest of the result page: its title, an empty time, its status and one field per error.</summary>
public class TestBattleResultItem : Behaviour
{
    public Text Title;
    public Text Time;
    public Text Status;
    public LayoutContainer Errors;
    public InputField ErrorTemplate;
}

/// <summary>A bare view with two buttons and two texts, for trying views out.</summary>
public class TestUIView : UIView
{
    public Button btn_Button;
    public Button btn_Button_2;
    public Text txt_Text;
    public Text txt_Text_2;
}

/// <summary>The lists of the test battle's pages, rebuilt from an inactive template each time.</summary>
internal static class TestBattleLists
{
    public static void Clear(Transform container)
    {
        while (container.childCount > 0)
        {
            var child = container.GetChild(0);
            child.SetParent(null, worldPositionStays: false);
            EngineObject.Destroy(child.sceneObject);
        }
    }

    /// <summary>
    /// A shown copy of the template. A template that has not woken yet (its page was put away before it was shown)
    /// would put its copies away too when they wake: the copy is marked as one first.
    /// </summary>
    public static SceneObject Copy(SceneObject template, Transform container)
    {
        var copy = EngineObject.Instantiate(template, container, worldPositionStays: false);
        if (copy.GetComponent<HiddenTemplate>() is { } hidden)
            hidden.hidden = true;
        copy.SetActive(true);
        return copy;
    }

    public static void SetText(SceneObject entry, string text)
    {
        // An entry template authored without a label shows its tick alone.
        if (entry.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.text = text;
    }
}
