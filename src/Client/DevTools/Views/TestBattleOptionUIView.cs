/*
 * Copies a test run's settings from a parameter container into the controls and back, and
 * separately rebuilds the quest progress list. Edits on the page reach the container only when
 * SetBattleOptionParameterFromUI is called. Speed and count are set by row but read by caption, so
 * their options must stay in the order "x1", "x2", "x3" for a value to survive the round trip.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using ScenarioPlayOption = Nemor.TestBattleParameterContainer.ScenarioPlayOption;

/// <summary>
/// The test battle's option page: the run's switches, plays per quest and play speed ("x1" to "x3"), how story scenes
/// advance, and the progress ("{done} / {all}", the next quest's label).
/// </summary>
public class TestBattleOptionUIView : UIView
{
    public Button GoButton;
    public Button BackButton;
    public LayoutContainer ScrollViewContent;
    public Toggle Template;
    public Text ProgressText;
    public Text NextText;
    public Toggle AutoNext;
    public Toggle AutoKill;
    public Toggle Undead;
    public Toggle MPInfinity;
    public Toggle FPInfinity;
    public Toggle RotatePlayer;
    public Toggle RandomPlayer;
    public Toggle RandomVEK;
    public Toggle RandomGear;
    public Dropdown PlaySpeed;
    public Dropdown PlayCount;
    public Dropdown ScenarioPlay;

    public void SetBattleOptionParameterToUI(Nemor.TestBattleParameterContainer param)
    {
        // The toggles are set silently, so loading a container does not look like the user
        // flipping switches.
        AutoNext.SetIsOnWithoutNotify(param.AutoNext);
        AutoKill.SetIsOnWithoutNotify(param.AutoKill);
        Undead.SetIsOnWithoutNotify(param.Undead);
        MPInfinity.SetIsOnWithoutNotify(param.MPInfinity);
        FPInfinity.SetIsOnWithoutNotify(param.FPInfinity);
        RotatePlayer.SetIsOnWithoutNotify(param.RotatePlayer);
        RandomPlayer.SetIsOnWithoutNotify(param.RandomPlayer);
        RandomVEK.SetIsOnWithoutNotify(param.RandomVEK);
        RandomGear.SetIsOnWithoutNotify(param.RandomGear);
        // Rows count from 0 and speeds from 1, so speed 3 selects row 2. A value outside 1 to 3,
        // such as 0 or 5, falls back to row 0, and reading the page back then stores 1.
        PlaySpeed.value = param.PlaySpeed is >= 1 and <= 3 ? param.PlaySpeed - 1 : 0;
        PlayCount.value = param.PlayCount is >= 1 and <= 3 ? param.PlayCount - 1 : 0;
        // The row is found by text, so each option must be spelled exactly like its
        // ScenarioPlayOption member.
        ScenarioPlay.value = ScenarioPlay.options.FindIndex(option => option.text == param.ScenarioPlay.ToString());
    }

    /// <summary>
    /// Writes into the container it is given.
    /// </summary>
    public void SetBattleOptionParameterFromUI(Nemor.TestBattleParameterContainer param)
    {
        param.AutoNext = AutoNext.isOn;
        param.AutoKill = AutoKill.isOn;
        param.Undead = Undead.isOn;
        param.MPInfinity = MPInfinity.isOn;
        param.FPInfinity = FPInfinity.isOn;
        param.RotatePlayer = RotatePlayer.isOn;
        param.RandomPlayer = RandomPlayer.isOn;
        param.RandomVEK = RandomVEK.isOn;
        param.RandomGear = RandomGear.isOn;
        param.PlaySpeed = Times(Caption(PlaySpeed));
        param.PlayCount = Times(Caption(PlayCount));
        // A caption that names no option (a list left without options shows none) keeps the run's choice.
        if (Enum.TryParse<ScenarioPlayOption>(Caption(ScenarioPlay), out var play) && Enum.IsDefined(play))
            param.ScenarioPlay = play;
    }

    static string Caption(Dropdown dropdown) => dropdown.captionText?.text ?? "";

    /// <summary>
    /// Any other caption, even an empty one, counts as 1, so the result stays within the 1 to 3
    /// that SetBattleOptionParameterToUI accepts.
    /// </summary>
    static int Times(string caption) =>
        caption switch
        {
            "x3" => 3,
            "x2" => 2,
            _ => 1,
        };

    public void SetQuestList(List<string> questList, List<string> finishedQuestList)
    {
        // Copies from an earlier call are removed first, so the list can be refreshed after each
        // quest without growing.
        TestBattleLists.Clear(ScrollViewContent.transform);
        foreach (var label in questList)
        {
            var copy = TestBattleLists.Copy(Template.sceneObject, ScrollViewContent.transform);
            // Finished quests are matched by label text, so two quests with the same label are
            // ticked together.
            copy.GetComponent<Toggle>().SetIsOnWithoutNotify(finishedQuestList.Contains(label));
            TestBattleLists.SetText(copy, label);
        }
        ProgressText.text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} / {1}",
            finishedQuestList.Count,
            questList.Count
        );
        // The finished count doubles as the index of the next quest, which holds only while quests
        // finish in list order. With 2 of 5 done the page shows "2 / 5" and names questList[2],
        // the third; once all are done the name is left empty.
        var next = finishedQuestList.Count < questList.Count ? questList[finishedQuestList.Count] : "";
        NextText.text = string.Format(CultureInfo.InvariantCulture, "Next: {0}", next);
    }
}
