/*
 * Copies one QuestMission into the widgets of its row, passing over widgets the layout leaves
 * unassigned; BattlePauseUIView calls SetData for each row that has a mission.
 */
using Engine;
using QuestMission = Nemor.ViewModel.QuestMission;

/// <summary>One mission row of the pause view: its name, reward and whether it is cleared.</summary>
public class BattlePauseMissionInfo : Behaviour
{
    public LoadImage rewardIcon;
    public SceneObject clearIcon;
    public XIUIText textName;
    public XIUIText textAmount;
    public Animator achiveAnimation;

    public void SetData(QuestMission mission)
    {
        if (textName)
            textName.Text = mission.name;
        if (textAmount)
            textAmount.Num = mission.itemAmount;
        if (achiveAnimation)
            achiveAnimation.SetTrigger(mission.isCleared ? "Achieved" : "NotAchieved");
        // Written for both outcomes, so refilling a cleared row with an uncleared mission hides
        // the icon again.
        if (clearIcon)
            clearIcon.SetActive(mission.isCleared);
        if (rewardIcon)
            rewardIcon.assetString = mission.assetString;
    }
}
