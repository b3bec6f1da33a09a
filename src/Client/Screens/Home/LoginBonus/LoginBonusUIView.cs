using System.Collections.Generic;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>The login bonus sheet: seven day cells of the current lap, today's stamped; a touch anywhere moves on.</summary>
public class LoginBonusUIView : ModelBasedUIView<LoginBonus>
{
    public Engine.SceneObject sheet;
    public List<LoginBonusRewardInfo> rewardInfoList = [];
    public Text textDescription;
    public Text textOperationPeriod;

    public override void Initialize()
    {
        // The cells are the sheet's own children, in order: the first three in the top row, the rest below.
        if (rewardInfoList.Count == 0 && sheet)
            rewardInfoList.AddRange(sheet.GetComponentsInChildren<LoginBonusRewardInfo>(true));
        for (var i = 0; i < rewardInfoList.Count; i++)
        {
            var cell = rewardInfoList[i];
            var has = i < viewModel.loginbonusFirstRewardList.Count;
            if (!cell)
                continue;
            cell.sceneObject.SetActive(has);
            if (has)
                cell.RefreshImidiate(viewModel.loginbonusFirstRewardList[i]);
        }
        var special = viewModel.bonusType == LoginBonus.BonusType.SPECIAL;
        if (textDescription)
            textDescription.text = special ? viewModel.description : "";
        if (textOperationPeriod)
            textOperationPeriod.text = special ? viewModel.operationPeriod : "";
        SetContaintsDisabled();
    }

    public void OnTouchScreen()
    {
        if (viewModel.actTouchScreen is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actTouchScreen();
    }

    protected override void RefreshView() { }
}
