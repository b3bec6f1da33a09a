using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Reward = Nemor.ViewModel.BattleEventPoint.Reward;

/// <summary>One page of the event-point result's carousel: the reward, its threshold and a gauge filling toward it.</summary>
public class BattleEventPointReward : Behaviour
{
    public RectTransform rectTransform;
    public RectTransform iconButtonContainer;
    public LoadImage emblem;
    public CountNum countEp;
    public XIUIText textEpMax;
    public AnimationBar gauge;
    public Text textRewardName;
    public bool isCounted;

    public Reward Line { get; private set; }

    public void Init(Reward line)
    {
        Line = line;
        isCounted = false;
        if (countEp)
            countEp.WriteText(line.numEpBefore);
        if (textEpMax)
            textEpMax.Num = line.numEpMax;
        if (textRewardName)
            textRewardName.text = line.textRewardName;
    }

    /// <summary>The gauge value at a point: its place between the line's floor and ceiling.</summary>
    // Two rewards at one threshold give a line whose floor is its ceiling: it is reached, drawn full, not divided by 0.
    public static float ValueAt(Reward line, int points) =>
        line.numEpMax == line.numEpMin ? 1f : (float)(points - line.numEpMin) / (line.numEpMax - line.numEpMin);
}
