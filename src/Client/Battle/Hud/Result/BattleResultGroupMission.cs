/*
 * Fills one mission row with its reward and plays the mark for whether it was achieved. Fill ends
 * by calling SetTrigger, which can also be called alone to raise another trigger on the row's
 * animator.
 */
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using QuestMission = Nemor.ViewModel.QuestMission;

/// <summary>One mission row of the result: its name, reward and achievement mark.</summary>
public class BattleResultGroupMission : Behaviour
{
    public XIUIText textMissionName;
    public LoadImage itemImage;
    public XIUIText textNumGet;
    public AnimationKeyEvent keyEvent;

    public void Fill(QuestMission mission, bool withName)
    {
        // Without withName the name text keeps whatever it already shows.
        if (withName && textMissionName)
            textMissionName.Text = mission.name;
        if (textNumGet)
            textNumGet.Num = mission.itemAmount;
        if (itemImage)
            itemImage.assetString = mission.assetString;
        // Both flags are needed: a mission with only one of them set gets the NotAchieved mark.
        SetTrigger(mission.isCleared && mission.isAchieved ? "Achieved" : "NotAchieved");
    }

    public void SetTrigger(string trigger)
    {
        if (keyEvent && keyEvent.selfAnimator)
            keyEvent.selfAnimator.SetTrigger(trigger);
    }
}
