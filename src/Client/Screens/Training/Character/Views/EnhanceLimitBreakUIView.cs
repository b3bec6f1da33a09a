using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The limit-break screen: the character at its level cap now and after one more break (the after column counts up
/// from the current cap), its special ability's level before and after, the seal needed and held with a caution
/// line, and the reset animation with its information popup after a limit reset.
/// </summary>
public class EnhanceLimitBreakUIView : ModelBasedUIView<EnhanceLimitBreak>
{
    public enum ParamType
    {
        Increase = 0,
        Base = 1,
    }

    private const int CautionNone = 0;
    private const int CautionShort = 1;
    private const int CautionLimit = 2;

    public ParamType paramaType;
    public XIUIFrame paramButtonType;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public CharacterStatusColumn statusBefore;
    public CharacterStatusColumn statusAfter;
    public CharacterRenderTexture thmub;
    public AlignmentIcon rarity;
    public ZUIImageChanger classType;
    public ZUIImageChanger attackType;
    public XIUIText textSkillName;
    public XIUIText textSkillLvBefore;
    public XIUIText textSkillLvAfter;
    public XIUIText textSkillLvMaxBefore;
    public XIUIText textSkillLvMaxAfter;
    public LoadImage itemImage;
    public XIUIText textItemName;
    public XIUIText textItemNeed;
    public XIUIText textItemPossesion;
    public XIUIFrame caution;
    public ResetCharacterAnimation resetAnimation;
    public ZUIScripts.ButtonExtends btnEnhance;
    public ContinuityTweenRotation continuityTweenRotation;
    public int indexMagicSquareEffect = 1;
    public AnimationKeyEvent popupAnimation;
    public Color colNormal = new(0.965f, 0.945f, 0.894f, 1f);
    public Color colPowerUp = new(0.247f, 0.816f, 0.753f, 1f);
    public Color colShort = new(1f, 0.42f, 0.369f, 1f);
    public float secCountUp = 0.4f;

    private bool modeFrameSet;

    protected override void Awake()
    {
        // Templates cannot start an object hidden; the popup shows only after a reset.
        if (popupAnimation != null)
            popupAnimation.sceneObject.SetActive(false);
        base.Awake();
    }

    /// <summary>Whether the limit can be broken now; sets the caution line to say why not.</summary>
    public bool IsEnhanceEnabled()
    {
        var model = viewModel;
        SetFrame(
            caution,
            model.isLimit ? CautionLimit
                : model.numItemPosseion < model.numItemNeed ? CautionShort
                : CautionNone
        );
        return model.numItemPosseion >= model.numItemNeed && !model.isLimit;
    }

    public override void Initialize()
    {
        // The switch starts on the frame of the mode a touch selects; after that only a switch changes it.
        if (!modeFrameSet)
        {
            SetParamButton(false);
            modeFrameSet = true;
        }
        SetInfo();
        SetStatusBefore();
        HideAfter();
        SetSkillBefore();
        SetMaterials();
        SetEnhanceButton();
        continuityTweenRotation?.StartTween(0);
        SetContaintsTouchEnable(false);
    }

    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetSkillBefore();
        SetSkillAfter();
        SetMaterials();
        SetEnhanceButton();
        continuityTweenRotation?.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    protected override void RefreshView() { }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
        SetSkillAfter();
    }

    private void SetEnhanceButton()
    {
        var enabled = IsEnhanceEnabled();
        if (btnEnhance != null)
            btnEnhance.IsEnabled = enabled;
    }

    public void SetInfo()
    {
        var before = viewModel.before;
        if (before == null)
            return;
        SetText(textName, before.shortName);
        SetText(textSubName, before.subName);
        SetText(textClassNumber, CharacterTrainingText.ClassText(before));
        if (rarity != null)
        {
            rarity.SetMaxIconCount(before.rarity);
            rarity.SetIconCount(before.rarity);
        }
        SetImage(attackType, (int)before.attackType);
        SetImage(classType, (int)before.classType);
        UpdateCharacterModel();
    }

    public void UpdateCharacterModel()
    {
        if (thmub != null && viewModel.before != null)
            thmub.ModelName = viewModel.before.modelName;
    }

    public void SetStatusBefore()
    {
        if (viewModel.before == null || statusBefore == null)
            return;
        SetNum(statusBefore.textLv, viewModel.before.level);
        SetParamBefore();
    }

    public void SetParamBefore()
    {
        var before = viewModel.before;
        if (before == null || statusBefore == null)
            return;
        for (var i = 0; i < statusBefore.textStatusList.Count; i++)
            SetText(statusBefore.textStatusList[i], CharacterTrainingText.BeforeText(before, i, IsBase));
    }

    private bool IsBase => paramaType == ParamType.Base;

    public void SetStatusAfter()
    {
        var model = viewModel;
        if (statusAfter == null || model.after == null || model.before == null)
            return;
        if (!IsEnhanceEnabled())
        {
            HideAfter();
            return;
        }
        SetActive(statusAfter.textLv, true);
        Paint(statusAfter.textLv, model.before.level < model.after.level);
        statusAfter.countNumLv?.StartCountInTime(secCountUp, model.before.level, model.after.level, null);
        SetParamAfter(true);
    }

    private void HideAfter()
    {
        if (statusAfter == null)
            return;
        SetActive(statusAfter.textLv, false);
        foreach (var text in statusAfter.textStatusList)
            SetActive(text, false);
    }

    /// <summary>The after stats, counted from the before values (this screen has no previous preview).</summary>
    public void SetParamAfter(bool useCounter)
    {
        var model = viewModel;
        if (statusAfter == null || model.after == null)
            return;
        for (var i = 0; i < statusAfter.textStatusList.Count; i++)
        {
            SetActive(statusAfter.textStatusList[i], true);
            var start = CharacterTrainingText.Value(model.before, i, IsBase);
            var target = CharacterTrainingText.Value(model.after, i, IsBase);
            Paint(statusAfter.textStatusList[i], start < target);
            if (i >= statusAfter.countNumList.Count || statusAfter.countNumList[i] is not { } count)
                continue;
            count.Suffix = IsBase ? "" : CharacterTrainingText.PercentSuffix;
            count.Format = IsBase ? CharacterTrainingText.BaseFormat : CharacterTrainingText.IncreaseFormat;
            if (useCounter)
                count.StartCountInTime(secCountUp, start, target, null);
            else
                count.WriteText(target);
        }
    }

    public void SetSkillBefore()
    {
        var before = viewModel.before;
        if (before == null)
            return;
        SetText(textSkillName, before.forceAbilityName);
        SetNum(textSkillLvBefore, before.forceAbilityLevel);
        SetActive(textSkillLvMaxBefore, before.forceAbilityLevelMax);
        ClearSkillAfter();
    }

    // The label's number format would keep its prefix around an empty number, so the label itself is emptied.
    private void ClearSkillAfter()
    {
        SetText(textSkillLvAfter?.Label, "");
        SetActive(textSkillLvMaxAfter, false);
    }

    public void SetSkillAfter()
    {
        var model = viewModel;
        if (model.before == null || model.after == null || !IsEnhanceEnabled())
        {
            ClearSkillAfter();
            return;
        }
        SetNum(textSkillLvAfter, model.after.forceAbilityLevel);
        SetActive(textSkillLvMaxAfter, model.after.forceAbilityLevelMax);
        var raised = model.before.forceAbilityLevel < model.after.forceAbilityLevel;
        Paint(textSkillLvAfter, raised);
        Paint(textSkillLvMaxAfter, raised);
    }

    public void SetMaterials()
    {
        var model = viewModel;
        SetPicture(itemImage, model.itemAssetString);
        SetText(textItemName, model.textItemName);
        SetNum(textItemNeed, model.numItemNeed);
        SetNum(textItemPossesion, model.numItemPosseion);
        if (textItemPossesion != null && textItemPossesion.Label)
            textItemPossesion.Label.color = model.numItemPosseion < model.numItemNeed ? colShort : colNormal;
    }

    private void Paint(XIUIText text, bool powerUp)
    {
        if (text != null && text.Label)
            text.Label.color = powerUp ? colPowerUp : colNormal;
    }

    /// <summary>The mode switch always shows the mode that a touch selects.</summary>
    public void SetParamButton(bool changeButtonFlag)
    {
        var next = ((int)paramaType + 1) % CharacterTrainingText.ParamTypeCount;
        if (!changeButtonFlag)
        {
            SetFrame(paramButtonType, next);
            return;
        }
        paramaType = (ParamType)next;
        SetFrame(paramButtonType, (next + 1) % CharacterTrainingText.ParamTypeCount);
    }

    public void OnClickParam()
    {
        SetParamButton(true);
        SetParamBefore();
        if (IsEnhanceEnabled())
            SetParamAfter(false);
        else
            HideAfter();
    }

    public void OnClickInfo() => Tap(viewModel.actInfo);

    public void OnClickEnhance() => Tap(viewModel.actEnhance);

    public void OnClickReset() => Tap(viewModel.actReset);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private void Tap(Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    public void StartMovie()
    {
        SetContaintsTouchEnable(false);
        StartMagicSquareEffect();
    }

    public void StartMagicSquareEffect() => continuityTweenRotation?.StartTween(indexMagicSquareEffect);

    public void OnMovieFinished() => viewModel.actMovieFinished?.Invoke();

    public void StartResetMovie()
    {
        SetContaintsTouchEnable(false);
        Initialize();
        new CharacterResetMovie(SetContaintsTouchEnable, name => PlaySe(name)).Start(
            resetAnimation,
            ResetCharacterAnimation.Type.Limitbreak,
            popupAnimation,
            () => viewModel.actResetFinished?.Invoke()
        );
    }
}
