namespace Nemor;

/// <summary>
/// The settings and progress of a test-battle run, shared by reference between the test battle, the debug battle and
/// their pages: the quest labels to play ("{id}-{level} {name}"), the party, the options and the labels done so far.
/// </summary>
public class TestBattleParameterContainer
{
    public enum ScenarioPlayOption
    {
        Auto = 0,
        Skip = 1,
        Manual = 2,
    }

    public List<string> SelectedQuestList;
    public List<Corvel.StageBuilder.Environment.PlayerParams> PlayerParams;
    public bool AutoNext;
    public bool AutoKill = true;
    public bool Undead = true;
    public bool MPInfinity = true;
    public bool FPInfinity = true;
    public bool RotatePlayer;
    public bool RandomPlayer;
    public bool RandomVEK;
    public bool RandomGear;
    public int PlaySpeed = 1;
    public int PlayCount = 1;
    public ScenarioPlayOption ScenarioPlay = ScenarioPlayOption.Auto;
    public List<string> FinishedQuestList = [];

    /// <summary>The label of the quest being played: the first selected one not finished yet.</summary>
    // Before quests are chosen, or once every one is done, there is no such label: none, rather than a fault.
    public string CurrentQuest =>
        SelectedQuestList != null && FinishedQuestList.Count < SelectedQuestList.Count
            ? SelectedQuestList[FinishedQuestList.Count]
            : null;

    public void FinishCurrentQuest() => FinishedQuestList.Add(CurrentQuest);
}
