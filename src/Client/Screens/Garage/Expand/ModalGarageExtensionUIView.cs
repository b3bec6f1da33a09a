using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using UseType = Nemor.ViewModel.ModalGarageExtension.UseType;

/// <summary>
/// The capacity expansion modal: the box's word, what pays, and the choice of whole units with minus and plus (a
/// held button repeats). The last unit may be cut at the ceiling; the slots shown never pass it, and the price is
/// always that of the whole units bought.
/// </summary>
public class ModalGarageExtensionUIView : MenuModalUIView<ModalGarageExtension>
{
    public const string SePlusMinus = "tap_btn_plusminus";

    public static ModalGarageExtensionUIView original { get; set; }

    public XIUIText textHeader;
    public XIUIFrame massageFrame;
    public XIUIText textCautionItem;
    public XIUIText textCautionGem;
    public LoadImage useImage;
    public XIUIText textNumExtension;
    public SceneObject labelMax;
    public XIUIText textNumUse;
    public XIUIText textNumPossession;
    public Color colTextUseNormal = Color.white;
    public Color colTextUseOver = Color.red;
    public List<string> iconTypeList = [];
    public ButtonExtends btnPlus;
    public ButtonExtends btnMinus;
    public PressTrigger triggerPlus;
    public PressTrigger triggerMinus;
    public float timeLongTapWait = 0.4f;
    public float timeSpanLoop = 0.12f;
    public int countTimesLoop = 1;

    private Routine holding;
    private Routine repeating;
    private GameData store;

    // A repeated step ends its routine by itself at the bound; a routine must not be stopped from inside its step.
    private bool stepping;

    public static Handler<ModalGarageExtensionUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    /// <summary>Units chosen; the price of one unit is never below 1 here.</summary>
    public int units => viewModel.numUseResult / System.Math.Max(viewModel.numUse, 1);

    /// <summary>Most units the choice may reach: enough to fill the room left, and no more items than are held.</summary>
    public int maxUnits
    {
        get
        {
            var model = viewModel;
            var plus = System.Math.Max(model.numPlus, 1);
            var byRoom = System.Math.Max((model.numPlusLimit + plus - 1) / plus, 1);
            if (model.useType != UseType.Item)
                return byRoom;
            return System.Math.Max(System.Math.Min(byRoom, model.numPossession / System.Math.Max(model.numUse, 1)), 1);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        store = GameData.instance;
        if (store is not null)
            store.onChangeGem += SetGem;
    }

    protected override void OnDestroy()
    {
        if (store is not null && GameData.instance == store)
            store.onChangeGem -= SetGem;
        base.OnDestroy();
    }

    public override void Initialize()
    {
        var word = GetIconTypeName();
        if (textHeader)
            textHeader.Text = word;
        SetMessage();
        SetUnits(1);
        if (useImage)
            useImage.assetString = viewModel.useImageAssetString;
        SetContaintsTouchEnable(false);
    }

    public void SetMessage()
    {
        var word = GetIconTypeName();
        var gem = viewModel.useType == UseType.Gem;
        if (massageFrame)
            massageFrame.Num = gem ? 1 : 0;
        var caution = gem ? textCautionGem : textCautionItem;
        if (caution)
            caution.Text = word;
    }

    public string GetIconTypeName()
    {
        var index = viewModel.iconButtonType switch
        {
            IconButtonType.Vek => 0,
            IconButtonType.Gear => 1,
            IconButtonType.Item => 2,
            _ => -1,
        };
        return index >= 0 && index < iconTypeList.Count ? iconTypeList[index] : "";
    }

    public void SetNumResult()
    {
        var model = viewModel;
        if (textNumExtension)
            textNumExtension.Num = model.numPlusResult;
        if (labelMax)
            labelMax.SetActive(model.numPlusLimit > 0 && model.numPlusResult >= model.numPlusLimit);
        if (textNumUse)
        {
            textNumUse.Num = model.numUseResult;
            if (textNumUse.Label)
                textNumUse.Label.color = model.numPossession < model.numUseResult ? colTextUseOver : colTextUseNormal;
        }
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        var canMinus = units > 1;
        var canPlus = units < maxUnits;
        if (btnMinus != null)
            btnMinus.IsEnabled = canMinus;
        if (triggerMinus)
            triggerMinus.isEnabled = canMinus;
        if (btnPlus != null)
            btnPlus.IsEnabled = canPlus;
        if (triggerPlus)
            triggerPlus.isEnabled = canPlus;
    }

    public void SetPlus(int times)
    {
        SetUnits(units + times);
        if (units >= maxUnits && !stepping)
            StopRepeat();
        PlaySe(SePlusMinus);
        SetNumResult();
    }

    public void SetMinus(int times)
    {
        SetUnits(units - times);
        if (units <= 1 && !stepping)
            StopRepeat();
        PlaySe(SePlusMinus);
        SetNumResult();
    }

    public void OnClickPlus() => SetPlus(1);

    public void OnClickMinus() => SetMinus(1);

    public void OnPressPlus() => StartRepeat(() => SetPlus(countTimesLoop), () => units >= maxUnits);

    public void OnPressMinus() => StartRepeat(() => SetMinus(countTimesLoop), () => units <= 1);

    public void OnReleasePlus() => StopRepeat();

    public void OnReleaseMinus() => StopRepeat();

    /// <summary>A new gem total, after a purchase: the price is drawn against it again.</summary>
    public void SetGem(int total)
    {
        if (viewModel.useType != UseType.Gem)
            return;
        viewModel.numPossession = total;
        SetNumResult();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // Whole units only; the slots shown stop at the room left.
    private void SetUnits(int count)
    {
        var model = viewModel;
        var chosen = System.Math.Clamp(count, 1, maxUnits);
        model.numUseResult = chosen * model.numUse;
        var slots = chosen * model.numPlus;
        model.numPlusResult = model.numPlusLimit > 0 ? System.Math.Min(slots, model.numPlusLimit) : slots;
        SetNumResult();
    }

    private void StartRepeat(System.Action step, System.Func<bool> atBound)
    {
        StopRepeat();
        holding = StartRoutine(Repeat(step, atBound));
    }

    private IEnumerator<object> Repeat(System.Action step, System.Func<bool> atBound)
    {
        yield return new WaitSeconds(timeLongTapWait);
        repeating = StartRoutine(Loop(step, atBound));
    }

    private IEnumerator<object> Loop(System.Action step, System.Func<bool> atBound)
    {
        while (true)
        {
            stepping = true;
            step();
            stepping = false;
            if (atBound())
                yield break;
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    private void StopRepeat()
    {
        StopRoutine(holding);
        StopRoutine(repeating);
        holding = repeating = null;
    }
}
