using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>One lap's sheet: a cell per day made from the template, the first three in the top row and the rest in
/// the bottom row.</summary>
public class LoginBonusSheet : Component
{
    private const int TopRowDays = 3;

    public RectTransform rewardTopRow;
    public RectTransform rewardBottomRow;
    public LoginBonusRewardInfo rewardInfo;
    public List<LoginBonusRewardInfo> rewardInfoList = [];

    public void Init(List<LoginBonusReward> rewards, bool hasDate)
    {
        // A sheet filled again shows only the new days, and the template itself is never one of them.
        foreach (var cell in rewardInfoList)
            if (cell)
                Destroy(cell.sceneObject);
        rewardInfoList.Clear();
        rewardInfo.sceneObject.SetActive(false);
        if (rewardInfo.iconButtonSetter)
            rewardInfo.iconButtonSetter.HideTemplates();
        for (var i = 0; i < rewards.Count; i++)
        {
            var cell = Instantiate(rewardInfo);
            cell.transform.localScale = Vector3.one;
            cell.transform.localPosition = Vector3.zero;
            cell.index = i;
            cell.RefreshImidiate(rewards[i], hasDate);
            cell.sceneObject.SetActive(true);
            cell.transform.SetParent(i < TopRowDays ? rewardTopRow : rewardBottomRow, false);
            rewardInfoList.Add(cell);
        }
    }

    public LoginBonusRewardInfo TodayCell() => rewardInfoList.Find(cell => cell.isTodayReward);

    public LoginBonusRewardInfo NextCell() => rewardInfoList.Find(cell => cell.isNextReward);
}
