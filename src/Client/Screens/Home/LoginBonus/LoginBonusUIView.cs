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

    private bool bandClosed;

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
        var special = viewModel.bonusType == LoginBonus.BonusType.SPECIAL;
        var described = special && textDescription && viewModel.description.Length > 0;
        var dated = special && viewModel.operationPeriod.Length > 0;
        if (described)
        {
            textDescription.text = viewModel.description;
            Show(textDescription.sceneObject, true);
        }
        if (dated)
        {
            if (textOperationPeriod)
                textOperationPeriod.text = viewModel.operationPeriod;
            Show(operationPeriodContainer, true);
        }
        if (!described && !dated)
            CloseEmptyBand();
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
        // A sheet with no cell for today has no stamp whose end would give the touch back; kept waiting, the screen
        // could never be left, so it takes touches at once.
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
        SetContaintsTouchEnable(true);
        if (todayRewardInfo)
            todayRewardInfo.ShowStamped();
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

    public void OnTouchScreen() => Tap(viewModel.actTouchScreen);

    protected override void RefreshView() { }

    /// <summary>
    /// Without a description or a period their band under the title would stand empty: the panel loses that band
    /// from its top, what is above it comes down with the panel's top and the sheets keep their place and size.
    /// </summary>
    private void CloseEmptyBand()
    {
        var description = textDescription ? textDescription.rectTransform : null;
        var period = operationPeriodContainer ? operationPeriodContainer.GetComponent<RectTransform>() : null;
        var panel =
            description ? description.parentRect
            : period ? period.parentRect
            : null;
        if (bandClosed || !panel || panel.sizeDelta.y != 0f)
            return;
        var bandTop = MathF.Max(description ? description.anchorMax.y : 0f, period ? period.anchorMax.y : 0f);
        var bandBottom = MathF.Min(description ? description.anchorMin.y : 1f, period ? period.anchorMin.y : 1f);
        var band = bandTop - bandBottom;
        if (band <= 0f || band >= 1f)
            return;
        // Shares of the panel's height become shares of the shorter panel; nothing moves in layout units.
        var keep = 1f - band;
        foreach (Transform child in panel.transform)
        {
            if (child is not RectTransform part || part == description || part == period)
                continue;
            var above = part.anchorMin.y >= bandTop - 0.001f;
            if (!above && part.anchorMax.y > bandBottom + 0.001f)
                continue;
            float Keep(float share) => above ? 1f - (1f - share) / keep : share / keep;
            part.anchorMin = new Vector2(part.anchorMin.x, Keep(part.anchorMin.y));
            part.anchorMax = new Vector2(part.anchorMax.x, Keep(part.anchorMax.y));
        }
        bandClosed = true;
        var height = panel.anchorMax.y - panel.anchorMin.y;
        panel.anchorMax = new Vector2(panel.anchorMax.x, panel.anchorMax.y - band * height);
    }

    private static void Show(SceneObject target, bool show)
    {
        if (target)
            target.SetActive(show);
    }
}
