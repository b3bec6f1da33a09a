using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// What the character enhancement and limit-break screens draw alike: the character's name, class, rarity, kinds and
/// model, the stats before and after in either mode (the percentages or the base values) with the switch that shows
/// the mode a touch selects, the magic square behind the model, the information, reset and return taps, and the
/// reset animation with its information popup. Each screen gives its columns' levels and what it spends.
/// </summary>
public abstract class CharacterTrainingUIView<TModel> : ModelBasedUIView<TModel>
    where TModel : ViewModel, ICharacterTrainingModel, new()
{
    public enum ParamType
    {
        Increase = 0,
        Base = 1,
    }

    // Each screen declares its widgets and settings among its own fields, in the order of its own list; these name
    // the ones drawn here.
    protected abstract ParamType Mode { get; set; }
    protected abstract XIUIFrame ModeSwitch { get; }
    protected abstract XIUIText NameText { get; }
    protected abstract XIUIText SubNameText { get; }
    protected abstract XIUIText ClassNumberText { get; }
    protected abstract CharacterRenderTexture CharacterModel { get; }
    protected abstract AlignmentIcon RarityIcons { get; }
    protected abstract ZUIImageChanger ClassIcon { get; }
    protected abstract ZUIImageChanger AttackIcon { get; }
    protected abstract ContinuityTweenRotation Rotation { get; }
    protected abstract int MagicSquareTween { get; }
    protected abstract AnimationKeyEvent Popup { get; }
    protected abstract Color NormalColor { get; }
    protected abstract Color PowerUpColor { get; }
    protected abstract float CountUpSeconds { get; }

    protected bool IsBase => Mode == ParamType.Base;

    /// <summary>The two status columns, which each screen declares as its own column type.</summary>
    protected abstract CharacterStatusColumn BeforeColumn { get; }

    protected abstract CharacterStatusColumn AfterColumn { get; }

    /// <summary>Whether the after column shows a preview now.</summary>
    protected abstract bool ShowsAfter { get; }

    /// <summary>Where the after column's counters start: the character now, or the last preview shown.</summary>
    protected virtual Character CountFrom => viewModel.before;

    protected override void Awake()
    {
        // Templates cannot start an object hidden; the popup shows only after a reset.
        if (Popup != null)
            Popup.sceneObject.SetActive(false);
        base.Awake();
    }

    protected override void RefreshView() { }

    public void SetInfo()
    {
        var before = viewModel.before;
        if (before == null)
            return;
        SetText(NameText, before.shortName);
        SetText(SubNameText, before.subName);
        SetText(ClassNumberText, CharacterTrainingText.ClassText(before));
        if (RarityIcons != null)
        {
            RarityIcons.SetMaxIconCount(before.rarity);
            RarityIcons.SetIconCount(before.rarity);
        }
        SetImage(AttackIcon, (int)before.attackType);
        SetImage(ClassIcon, (int)before.classType);
        UpdateCharacterModel();
    }

    public void UpdateCharacterModel()
    {
        if (CharacterModel != null && viewModel.before != null)
            CharacterModel.ModelName = viewModel.before.modelName;
    }

    public void SetParamBefore()
    {
        var before = viewModel.before;
        if (before == null || BeforeColumn == null)
            return;
        for (var i = 0; i < BeforeColumn.textStatusList.Count; i++)
            SetText(BeforeColumn.textStatusList[i], CharacterTrainingText.BeforeText(before, i, IsBase));
    }

    /// <summary>The after stats, counted (or written at once) from where the column starts to the preview's.</summary>
    public void SetParamAfter(bool useCounter)
    {
        var model = viewModel;
        if (AfterColumn == null || model.after == null)
            return;
        var from = CountFrom;
        for (var i = 0; i < AfterColumn.textStatusList.Count; i++)
        {
            SetActive(AfterColumn.textStatusList[i], true);
            var start = CharacterTrainingText.Value(from, i, IsBase);
            var target = CharacterTrainingText.Value(model.after, i, IsBase);
            if (i < AfterColumn.countNumList.Count && AfterColumn.countNumList[i] is { } count)
            {
                count.Suffix = IsBase ? "" : CharacterTrainingText.PercentSuffix;
                count.Format = IsBase ? CharacterTrainingText.BaseFormat : CharacterTrainingText.IncreaseFormat;
                if (useCounter)
                    count.StartCountInTime(CountUpSeconds, start, target, null);
                else
                    count.WriteText(target);
            }
            Paint(AfterColumn.textStatusList[i], CharacterTrainingText.Value(model.before, i, IsBase) < target);
        }
    }

    /// <summary>What else of the after column goes with its level when it is hidden (the enhancement's level cap).</summary>
    protected virtual void HideAfterExtras() { }

    protected void HideAfter()
    {
        SetActive(AfterColumn.textLv, false);
        HideAfterExtras();
        foreach (var text in AfterColumn.textStatusList)
            SetActive(text, false);
    }

    protected void Paint(XIUIText text, bool powerUp)
    {
        if (text != null && text.Label)
            text.Label.color = powerUp ? PowerUpColor : NormalColor;
    }

    /// <summary>The mode switch always shows the mode that a touch selects.</summary>
    public void SetParamButton(bool changeButtonFlag)
    {
        var next = ((int)Mode + 1) % CharacterTrainingText.ParamTypeCount;
        if (!changeButtonFlag)
        {
            SetFrame(ModeSwitch, next);
            return;
        }
        Mode = (ParamType)next;
        SetFrame(ModeSwitch, (next + 1) % CharacterTrainingText.ParamTypeCount);
    }

    public void OnClickParam()
    {
        SetParamButton(true);
        SetParamBefore();
        if (ShowsAfter)
            SetParamAfter(false);
        else
            HideAfter();
    }

    public void OnClickInfo() => Tap(viewModel.actInfo);

    public void OnClickReset() => Tap(viewModel.actReset);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>After a reset: the screen drawn anew without touch, then the reset animation and its popup.</summary>
    protected void PlayResetMovie(ResetCharacterAnimation animation, ResetCharacterAnimation.Type type)
    {
        SetContaintsTouchEnable(false);
        Initialize();
        new CharacterResetMovie(SetContaintsTouchEnable, name => PlaySe(name)).Start(animation, type, Popup, () =>
            viewModel.actResetFinished?.Invoke()
        );
    }
}
