using System.Globalization;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The character enhancement screen: the character, its status before and with the chosen experience items (the
/// after column counts from the previous preview to the new one, its gauge wrapping once a level), the three item
/// rows with plus and minus that repeat while held, the material animation before the result, and the reset
/// animation with its information popup after a level reset.
/// </summary>
public class EnhanceReinforceCharacterUIView
    : CharacterTrainingUIView<EnhanceReinforceCharacter>,
        Nemor.ITrainingScreenView
{
    private const string SeRepeat = "tap_btn_plusminus";
    private const string SeGauge = "anim_countup_gauge_exp";

    /// <summary>One status column: the level, its cap, the gauge, the experience to the next level and the stats.</summary>
    public class Status : CharacterStatusColumn
    {
        public AnimationBar expGauge;
        public XIUIText textNextExp;
        public XIUIText lvMax;
    }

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
    public XIUIText textGetExp;

    /// <summary>The item rows in the view model's order; templates cannot list them, so they are this object's children.</summary>
    public SceneObject itemContainer;
    public List<Item> itemList = [];
    public ZUIScripts.ButtonExtends btnReinforce;
    public ContinuityTweenRotation continuityTweenRotation;
    public int indexMagicSquareEffect = 1;
    public Color colNormal = new(0.965f, 0.945f, 0.894f, 1f);
    public Color colPowerUp = new(0.247f, 0.816f, 0.753f, 1f);
    public Color colShort = new(1f, 0.42f, 0.369f, 1f);
    public float secCountUp = 0.4f;
    public int countBlankSeMax = 3;
    public int countBlankSe;
    public float timeLongTapWait = 0.4f;
    public float timeSpanLoop = 0.08f;
    public string stringLvMax = "MAX";
    public Routine corMinus;
    public Routine corMinus2;
    public Routine corPlus;
    public Routine corPlus2;
    public EnhanceReinforceAnimation enhanceReinforceAnimation;
    public ResetCharacterAnimation resetCharacterAnimation;
    public AnimationKeyEvent popupAnimation;
    public bool isPlayingLoopSe;
    public SoundPlayer.SoundState seGauge;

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

    /// <summary>
    /// One experience item row of the screen. Templates cannot give a listener its row's index, so the row's controls
    /// call the row, which passes its index on to the view.
    /// </summary>
    public class Item : Behaviour
    {
        public XIUIText textUse;
        public XIUIText textPossesion;
        public ZUIScripts.ButtonExtends btnPuls;
        public ZUIScripts.ButtonExtends btnMinus;
        public PressTrigger triggerPlus;
        public PressTrigger triggerMinus;
        public int index;
        public EnhanceReinforceCharacterUIView view;

        public void OnClickRowPlus() => view.OnClickPlus(index);

        public void OnClickRowMinus() => view.OnClickMinus(index);

        public void OnPressRowPlus() => view.OnPressPlus(index);

        public void OnReleaseRowPlus() => view.OnReleasePlus();

        public void OnPressRowMinus() => view.OnPressMinus(index);

        public void OnReleaseRowMinus() => view.OnReleaseMinus();
    }

    protected override void Awake()
    {
        if (itemList.Count == 0 && itemContainer != null)
            for (var i = 0; i < itemContainer.transform.childCount; i++)
                if (itemContainer.transform.GetChild(i).sceneObject.GetComponent<Item>() is { } row)
                {
                    row.index = itemList.Count;
                    row.view = this;
                    itemList.Add(row);
                }
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopGaugeSe();
    }

    public override void Initialize()
    {
        isPlayingLoopSe = false;
        SetInfo();
        SetStatusBefore();
        HideAfter();
        SetParamButton(false);
        SetNumbers();
        SetReinforceButton();
        continuityTweenRotation.StartTween(0);
        SetContaintsTouchEnable(false);
        enhanceReinforceAnimation.Initilialize();
    }

    public void SetData()
    {
        SetInfo();
        SetStatusBefore();
        SetStatusAfter();
        SetNumbers();
        SetReinforceButton();
        continuityTweenRotation.StartTween(0);
        SetContaintsTouchEnable(true);
    }

    protected override CharacterStatusColumn BeforeColumn => statusBefore;

    protected override CharacterStatusColumn AfterColumn => statusAfter;

    protected override void HideAfterExtras() => SetActive(statusAfter.lvMax, false);

    protected override bool ShowsAfter => viewModel.numGetExp > 0;

    // The after column counts on from the preview shown before the last change.
    protected override Character CountFrom => viewModel.afterTemp;

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        SetStatusAfter();
    }

    private void SetReinforceButton()
    {
        if (btnReinforce != null)
            btnReinforce.IsEnabled = viewModel.numGetExp > 0;
    }

    public void SetStatusBefore()
    {
        var before = viewModel.before;
        // Before the screen's state has given the character, or in a layout without the column, nothing is written.
        if (before == null || statusBefore == null)
            return;
        SetNum(statusBefore.textLv, before.level);
        SetLvMax(statusBefore.lvMax, before);
        statusBefore.expGauge.Set(before.expGaugeValue);
        SetNum(statusBefore.textNextExp, before.nextExp);
        SetParamBefore();
    }

    private void SetLvMax(XIUIText label, Character character)
    {
        if (label == null)
            return;
        if (character.levelMax)
            label.Text = stringLvMax;
        else
            label.Num = character.levelMaxNum;
    }

    public void SetStatusAfter()
    {
        var model = viewModel;
        // Before the screen's state has given the preview, or in a layout without the column, nothing is written.
        if (statusAfter == null || model.after == null)
            return;
        if (model.numGetExp <= 0)
        {
            statusAfter.expGauge.End();
            StopGaugeSe();
            statusAfter.expGauge.Set(model.before.expGaugeValue);
            HideAfter();
            return;
        }
        var after = model.after;
        var from = model.afterTemp;
        SetActive(statusAfter.textLv, true);
        SetActive(statusAfter.lvMax, false);
        if (statusAfter.countNumLv != null)
            statusAfter.countNumLv.StartCountInTime(secCountUp, from.level, after.level, () =>
            {
                if (!after.levelMax || statusAfter.lvMax == null)
                    return;
                SetActive(statusAfter.lvMax, true);
                statusAfter.lvMax.Text = stringLvMax;
            });
        var powerUp = model.before != null && after.level > model.before.level;
        Paint(statusAfter.textLv, powerUp);
        Paint(statusAfter.lvMax, powerUp);
        var start = from.level + from.expGaugeValue;
        var end = after.level + after.expGaugeValue;
        if (!isPlayingLoopSe && start != end)
        {
            seGauge = PlayLoopSe(SeGauge);
            isPlayingLoopSe = true;
        }
        if (statusAfter.expGauge != null)
        {
            statusAfter.expGauge.Set(from.expGaugeValue);
            statusAfter.expGauge.StartAnimation(secCountUp, start, end, StopGaugeSe, null);
        }
        // A layout without the after gauge has no animation whose end would stop the loop sound: it stops at once.
        if (start == end || statusAfter.expGauge == null)
            StopGaugeSe();
        SetNum(statusAfter.textNextExp, after.nextExp);
        SetParamAfter(true);
    }

    public void SetNumbers()
    {
        var model = viewModel;
        SetNum(textGetExp, model.numGetExp);
        for (var i = 0; i < itemList.Count && i < model.items.Length; i++)
        {
            var row = itemList[i];
            var item = model.items[i];
            if (row == null)
                continue;
            SetNum(row.textUse, item.numUse);
            SetNum(row.textPossesion, item.numPossesion);
            var plus = !model.isLimit && item.numUse < item.numPossesion;
            var minus = item.numUse >= 1;
            if (row.btnPuls != null)
                row.btnPuls.IsEnabled = plus;
            if (row.triggerPlus != null)
                row.triggerPlus.isEnabled = plus;
            if (row.btnMinus != null)
                row.btnMinus.IsEnabled = minus;
            if (row.triggerMinus != null)
                row.triggerMinus.isEnabled = minus;
        }
    }

    // Called by the item rows, which carry the index that a template's listener cannot.
    internal void OnClickPlus(int index) => viewModel.actUsePlus?.Invoke(index);

    internal void OnClickMinus(int index) => viewModel.actUseMinus?.Invoke(index);

    public void OnPressPlus(int index)
    {
        StopRoutine(corPlus);
        countBlankSe = 0;
        corPlus = StartRoutine(HoldWait(index, true));
    }

    public void OnReleasePlus()
    {
        StopRoutine(corPlus);
        StopRoutine(corPlus2);
        corPlus = corPlus2 = null;
    }

    public void OnPressMinus(int index)
    {
        StopRoutine(corMinus);
        countBlankSe = 0;
        corMinus = StartRoutine(HoldWait(index, false));
    }

    public void OnReleaseMinus()
    {
        StopRoutine(corMinus);
        StopRoutine(corMinus2);
        corMinus = corMinus2 = null;
    }

    private IEnumerator<object> HoldWait(int index, bool plus)
    {
        yield return new WaitSeconds(timeLongTapWait);
        if (plus)
        {
            StopRoutine(corPlus2);
            corPlus2 = StartRoutine(Repeat(index, true));
        }
        else
        {
            StopRoutine(corMinus2);
            corMinus2 = StartRoutine(Repeat(index, false));
        }
    }

    // Each repeat checks its bound after its step, so holding never passes what the row holds or the level cap.
    private IEnumerator<object> Repeat(int index, bool plus)
    {
        while (true)
        {
            if (ShouldPlayRepeatSe())
                PlaySe(SeRepeat);
            countBlankSe++;
            (plus ? viewModel.actUsePlus : viewModel.actUseMinus)?.Invoke(index);
            var item = index < viewModel.items.Length ? viewModel.items[index] : null;
            var goOn = item != null && (plus ? !viewModel.isLimit && item.numUse < item.numPossesion : item.numUse > 0);
            if (!goOn)
                break;
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    /// <summary>The repeat sound plays on every countBlankSeMax-th repeat, the first always; a setting of 0 or less
    /// plays it on every repeat.</summary>
    private bool ShouldPlayRepeatSe() => countBlankSeMax <= 0 || countBlankSe % countBlankSeMax == 0;

    public void OnClickReinforce() => Tap(viewModel.actReinforce);

    public void StartReinforce()
    {
        SetContaintsTouchEnable(false);
        var flags = viewModel.items.Select(item => item.numUse > 0).ToArray();
        // A layout without the material animation has nothing to wait for: the result follows at once, as at its end.
        if (enhanceReinforceAnimation != null)
            enhanceReinforceAnimation.StartAnimation(flags, OnReinforceFinished);
        else
            OnReinforceFinished();
        continuityTweenRotation.StartTween(indexMagicSquareEffect);
    }

    private void OnReinforceFinished() => viewModel.actReinforceFinished?.Invoke();

    public void StartResetMovie() => PlayResetMovie(resetCharacterAnimation, ResetCharacterAnimation.Type.Reinforce);

    private void StopGaugeSe()
    {
        if (seGauge != null)
            StopLoopSe(seGauge);
        seGauge = null;
        isPlayingLoopSe = false;
    }
}
