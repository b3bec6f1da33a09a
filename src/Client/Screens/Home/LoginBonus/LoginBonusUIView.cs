using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The login bonus sheet: the current lap's days with today's stamp coming down, and, when today ends a lap, the
/// next lap's sheet sliding in after the close-up. A touch anywhere moves on once the stamp has landed.
/// </summary>
public class LoginBonusUIView : ModelBasedUIView<LoginBonus>
{
    public LoadImage bannerImage;
    public LoginBonusSheet firstBonusSheet;
    public LoginBonusSheet secondBonusSheet;
    public Text textDescription;
    public Text textOperationPeriod;
    public SceneObject operationPeriodContainer;
    public TweenComponentBase sheetSlideTween;
    public LoginBonusRewardInfo todayRewardInfo;
    public LoginBonusRewardInfo nextRewardInfo;

    public override void Initialize()
    {
        if (firstBonusSheet)
        {
            firstBonusSheet.Init(viewModel.loginbonusFirstRewardList, viewModel.hasDate);
            todayRewardInfo = firstBonusSheet.TodayCell();
            nextRewardInfo = firstBonusSheet.NextCell();
        }
        if (bannerImage)
            bannerImage.assetString = viewModel.bannerAssetString;
        Show(textDescription ? textDescription.sceneObject : null, false);
        Show(operationPeriodContainer, false);
        if (viewModel.bonusType == LoginBonus.BonusType.SPECIAL)
        {
            if (textDescription && viewModel.description.Length > 0)
            {
                textDescription.text = viewModel.description;
                Show(textDescription.sceneObject, true);
            }
            if (viewModel.operationPeriod.Length > 0)
            {
                if (textOperationPeriod)
                    textOperationPeriod.text = viewModel.operationPeriod;
                Show(operationPeriodContainer, true);
            }
        }
        if (secondBonusSheet)
        {
            secondBonusSheet.sceneObject.SetActive(false);
            if (viewModel.loginbonusSecondRewardList.Count > 0)
                secondBonusSheet.Init(viewModel.loginbonusSecondRewardList, viewModel.hasDate);
        }
        SetContaintsDisabled();
    }

    /// <summary>The contents are in: touches wait while today's stamp comes down.</summary>
    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetContaintsTouchEnable(false);
        if (todayRewardInfo)
            todayRewardInfo.PlayStamp();
        else
            SetContaintsTouchEnable(true);
    }

    /// <summary>The stamp has struck: tomorrow's cell lights up. Raised by the stamp's animation.</summary>
    public void OnCompletePressedStampAnimation()
    {
        if (nextRewardInfo)
            nextRewardInfo.ShowNext();
    }

    /// <summary>The stamp's effect has ended: today shows stamped and the sheet takes touches. Raised by the stamp's
    /// animation.</summary>
    public void OnCompleteStampEffectAnimation()
    {
        if (todayRewardInfo)
            todayRewardInfo.ShowStamped();
        SetContaintsTouchEnable(true);
    }

    /// <summary>Slides the next lap's sheet in; the slide's end gives the touch back.</summary>
    public void ShowNextSheet()
    {
        SetContaintsTouchEnable(false);
        if (!secondBonusSheet)
        {
            OnCompleteSheetSlide();
            return;
        }
        secondBonusSheet.sceneObject.SetActive(true);
        if (sheetSlideTween)
            sheetSlideTween.Play();
        else
            OnCompleteSheetSlide();
    }

    /// <summary>The next sheet is in place: its next-day cell lights up. Raised by the slide's tween.</summary>
    public void OnCompleteSheetSlide()
    {
        SetContaintsTouchEnable(true);
        nextRewardInfo = secondBonusSheet ? secondBonusSheet.NextCell() : null;
        if (nextRewardInfo)
            nextRewardInfo.ShowNext();
    }

    public void OnTouchScreen()
    {
        if (viewModel.actTouchScreen is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actTouchScreen();
    }

    protected override void RefreshView() { }

    private static void Show(SceneObject target, bool show)
    {
        if (target)
            target.SetActive(show);
    }
}
