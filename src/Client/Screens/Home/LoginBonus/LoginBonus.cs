using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>A login bonus sheet: the current lap's days, the next lap's when today ends a lap, and the touch that
/// moves on.</summary>
public class LoginBonus : ViewModel
{
    public enum BonusType
    {
        NORMAL = 0,
        SPECIAL = 1,
    }

    public ulong bonusId;
    public BonusType bonusType;
    public string bannerAssetString = "";
    public string description = "";
    public string operationPeriod = "";
    public bool hasDate;
    public System.Action actTouchScreen;
    public List<LoginBonusReward> loginbonusFirstRewardList = [];
    public List<LoginBonusReward> loginbonusSecondRewardList = [];
}
