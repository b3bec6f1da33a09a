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

    // The mark that the row's "Achieve" and "Achieved" animations would bring in; the asset has no such animation,
    // so the mark itself is shown and hidden with those triggers.
    public SceneObject achievedMark;

    public void Fill(QuestMission mission, bool withName)
    {
        if (withName && textMissionName)
            textMissionName.Text = mission.name ?? "";
        if (textNumGet)
            textNumGet.Num = mission.itemAmount;
        if (itemImage)
            itemImage.assetString = mission.assetString ?? "";
        SetTrigger(mission.isCleared && mission.isAchieved ? "Achieved" : "NotAchieved");
    }

    public void SetTrigger(string trigger)
    {
        if (keyEvent && keyEvent.selfAnimator)
            keyEvent.selfAnimator.SetTrigger(trigger);
        if (achievedMark)
            achievedMark.transform.localScale = trigger is "Achieve" or "Achieved" ? Vector3.one : Vector3.zero;
    }
}
