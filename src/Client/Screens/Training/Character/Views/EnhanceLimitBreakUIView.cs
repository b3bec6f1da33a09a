/*
 * Draws the limit-break screen from its view model, filling the widget and column slots that the
 * shared base class draws through. Initialize draws the current side with touch off and leaves the
 * after side blank; OnContaintsInFinished then fills that side, while SetData redraws both sides
 * at once with touch on. IsEnhanceEnabled is the common gate: the button, the after stats and the
 * after ability level depend on it, and each call also refreshes the caution line. Taps and the
 * end of the movie go back through the view model's actions.
 */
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
public class EnhanceLimitBreakUIView : CharacterTrainingUIView<EnhanceLimitBreak>, Nemor.ITrainingScreenView
{
    /// <summary>
    /// Frame numbers for the caution widget, picked in IsEnhanceEnabled.
    /// </summary>
    private const int CautionNone = 0;
    private const int CautionShort = 1;
    private const int CautionLimit = 2;

    /// <summary>One status column: the level and the stats at the cap; this screen has no gauge, experience or cap text.</summary>
    public class Status : CharacterStatusColumn { }

    /// <summary>
    /// Backs Mode, so a tap on the mode switch changes this field and the stats are then rewritten
    /// from it.
    /// </summary>
    public ParamType paramaType;
    public XIUIFrame paramButtonType;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public Status statusBefore;
    public Status statusAfter;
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
    /// <summary>
    /// Tween number that StartMagicSquareEffect starts; Initialize and SetData go back to tween 0.
    /// </summary>
    public int indexMagicSquareEffect = 1;
    public AnimationKeyEvent popupAnimation;
    public Color colNormal = new(0.965f, 0.945f, 0.894f, 1f);
    public Color colPowerUp = new(0.247f, 0.816f, 0.753f, 1f);
    public Color colShort = new(1f, 0.42f, 0.369f, 1f);
    public float secCountUp = 0.4f;

    protected override ParamType Mode
    {
        get => paramaType;
        set => paramaType = value;
    }

    protected override XIUIFrame ModeSwitch => paramButtonType;
    protected override XIUIText NameText => textName;
    protected override XIUIText SubNameText => textSubName;
    protected override XIUIText ClassNumberText => textClassNumber;
    protected override CharacterRenderTexture CharacterModel => thmub;
    protected override AlignmentIcon RarityIcons => rarity;
    protected override ZUIImageChanger ClassIcon => classType;
    protected override ZUIImageChanger AttackIcon => attackType;
    protected override ContinuityTweenRotation Rotation => continuityTweenRotation;
    protected override int MagicSquareTween => indexMagicSquareEffect;
    protected override AnimationKeyEvent Popup => popupAnimation;
    protected override Color NormalColor => colNormal;
    protected override Color PowerUpColor => colPowerUp;
    protected override float CountUpSeconds => secCountUp;

    protected override CharacterStatusColumn BeforeColumn => statusBefore;

    protected override CharacterStatusColumn AfterColumn => statusAfter;

    /// <summary>Whether the limit can be broken now; sets the caution line to say why not.</summary>
    public bool IsEnhanceEnabled()
    {
        // The limit is tested before the shortage: at the limit with 2 of 5 items held, the frame
        // is 2, not 1. Holding exactly the needed number is enough. The result depends only on the
        // view model, so repeated calls within one redraw agree.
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
        // The mode switch keeps the frame that the view asset or the last switch gave it.
        SetInfo();
        SetStatusBefore();
        HideAfter();
        // Also empties the after ability labels, as HideAfter does for the after stats.
        SetSkillBefore();
        SetMaterials();
        SetEnhanceButton();
        continuityTweenRotation.StartTween(0);
        SetContaintsTouchEnable(false);
    }

    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetSkillBefore();
        // Must come after SetSkillBefore, which clears the labels written here.
        SetSkillAfter();
        SetMaterials();
        SetEnhanceButton();
        continuityTweenRotation.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    /// <summary>
    /// Read by OnClickParam after a mode switch, which then writes the after stats without
    /// counting, or hides them when no break is possible.
    /// </summary>
    protected override bool ShowsAfter => IsEnhanceEnabled();

    /// <summary>
    /// The after side waits for this point, so its count-up does not run during the entrance.
    /// </summary>
    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
        SetSkillAfter();
    }

    private void SetEnhanceButton()
    {
        // Asked before the button's null test, so the caution line is set even in a layout without
        // the button.
        var enabled = IsEnhanceEnabled();
        if (btnEnhance != null)
            btnEnhance.IsEnabled = enabled;
    }

    public void SetStatusBefore()
    {
        if (viewModel.before == null || statusBefore == null)
            return;
        SetNum(statusBefore.textLv, viewModel.before.level);
        SetParamBefore();
    }

    public void SetStatusAfter()
    {
        var model = viewModel;
        if (statusAfter == null || model.after == null || model.before == null)
            return;
        // With no break possible there is no preview, so an after column left from an earlier draw
        // is hidden again.
        if (!IsEnhanceEnabled())
        {
            HideAfter();
            return;
        }
        SetActive(statusAfter.textLv, true);
        // With levels 40 before and 50 after, the number runs from 40 to 50 in secCountUp seconds.
        // The stats below count over the same time, also from the current character, because
        // CountFrom is not overridden here.
        statusAfter.countNumLv.StartCountInTime(secCountUp, model.before.level, model.after.level, null);
        Paint(statusAfter.textLv, model.before.level < model.after.level);
        SetParamAfter(true);
    }

    public void SetSkillBefore()
    {
        var before = viewModel.before;
        if (before == null)
            return;
        SetText(textSkillName, before.forceAbilityName);
        SetNum(textSkillLvBefore, before.forceAbilityLevel);
        // forceAbilityLevelMax is a flag that shows or hides the label, not a number to write.
        SetActive(textSkillLvMaxBefore, before.forceAbilityLevelMax);
        ClearSkillAfter();
    }

    // The label's number format would keep its prefix around an empty number, so the label itself is emptied.
    private void ClearSkillAfter()
    {
        SetText(textSkillLvAfter.Label, "");
        SetActive(textSkillLvMaxAfter, false);
    }

    public void SetSkillAfter()
    {
        var model = viewModel;
        // Same gate as the after stats, so both parts of the preview appear and vanish together.
        if (model.before == null || model.after == null || !IsEnhanceEnabled())
        {
            ClearSkillAfter();
            return;
        }
        SetNum(textSkillLvAfter, model.after.forceAbilityLevel);
        SetActive(textSkillLvMaxAfter, model.after.forceAbilityLevelMax);
        // Paint sets one colour or the other, so a highlight from an earlier preview does not
        // linger when the level stays the same.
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
        // Uses the shortage test alone, so at the limit the count can still show colShort while
        // the caution line names the limit.
        if (textItemPossesion != null && textItemPossesion.Label)
            textItemPossesion.Label.color = model.numItemPosseion < model.numItemNeed ? colShort : colNormal;
    }

    public void OnClickEnhance() => Tap(viewModel.actEnhance);

    public void StartMovie()
    {
        SetContaintsTouchEnable(false);
        StartMagicSquareEffect();
    }

    public void StartMagicSquareEffect() => continuityTweenRotation.StartTween(indexMagicSquareEffect);

    public void OnMovieFinished() => viewModel.actMovieFinished?.Invoke();

    /// <summary>
    /// PlayResetMovie runs Initialize before the animation, so the view model must already hold the
    /// values to be shown after the reset.
    /// </summary>
    public void StartResetMovie() => PlayResetMovie(resetAnimation, ResetCharacterAnimation.Type.Limitbreak);
}
