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
/// held button repeats). At the ceiling the slots shown stop at the room left while the price covers only the whole
/// units below it, and minus from there comes back to whole units; the first choice is one unit even when that unit
/// is larger than the room.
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
    private bool repeatEnded;

    public static Handler<ModalGarageExtensionUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    protected override void Awake()
    {
        base.Awake();
        store = GameData.instance;
        // A modal made before the store (as the view tools make it) has no gem total to follow.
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
        viewModel.numPlusResult = viewModel.numPlus;
        viewModel.numUseResult = viewModel.numUse;
        SetNumResult();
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
            labelMax.SetActive(model.numPlusResult == model.numPlusLimit);
        if (textNumUse)
        {
            textNumUse.Num = model.numUseResult;
            if (textNumUse.Label)
                textNumUse.Label.color = model.numPossession < model.numUseResult ? colTextUseOver : colTextUseNormal;
        }
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        var canMinus = model.numPlusResult != model.numPlus;
        // With gems the balance does not bound plus: a choice above it is drawn over and leads to the shortage.
        var canPlus =
            model.numPlusResult < model.numPlusLimit
            && !(model.useType == UseType.Item && model.numUseResult >= model.numPossession);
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
        var model = viewModel;
        model.numPlusResult += times * model.numPlus;
        model.numUseResult += times * model.numUse;
        if (model.numPlusResult > model.numPlusLimit)
        {
            // The slots stop at the room left; the price covers only the whole units below it. An item row that adds
            // no slots counts as a unit of one, so the price is not divided by nothing.
            model.numPlusResult = model.numPlusLimit;
            model.numUseResult = model.numPlusLimit / System.Math.Max(model.numPlus, 1) * model.numUse;
            EndRepeat();
        }
        else if (model.useType == UseType.Item && model.numUseResult > model.numPossession)
        {
            var unit = System.Math.Max(model.numUse, 1);
            model.numUseResult = System.Math.Max(model.numPossession / unit * unit, model.numUse);
            model.numPlusResult = model.numUseResult / unit * model.numPlus;
            EndRepeat();
        }
        PlaySe(SePlusMinus);
        SetNumResult();
    }

    public void SetMinus(int times)
    {
        var model = viewModel;
        model.numPlusResult -= times * model.numPlus;
        model.numUseResult -= times * model.numUse;
        if (model.numPlusResult < model.numPlus)
        {
            model.numPlusResult = model.numPlus;
            model.numUseResult = model.numUse;
            EndRepeat();
        }
        else
        {
            // Minus alone would only take one unit off each number; from the cut at the ceiling that leaves a part
            // unit below the ceiling (12 slots less one unit of 5 would show 7 for a price of one unit). Only at the
            // ceiling does the server fill the rest of the room; below it one unit adds 5, so 7 would promise slots
            // the price does not buy: the choice comes back to whole units.
            var units = model.numPlusResult / System.Math.Max(model.numPlus, 1);
            model.numPlusResult = units * model.numPlus;
            model.numUseResult = units * model.numUse;
        }
        PlaySe(SePlusMinus);
        SetNumResult();
    }

    public void OnClickPlus() => SetPlus(1);

    public void OnClickMinus() => SetMinus(1);

    public void OnPressPlus() => StartRepeat(() => SetPlus(countTimesLoop));

    public void OnPressMinus() => StartRepeat(() => SetMinus(countTimesLoop));

    public void OnReleasePlus() => StopRepeat();

    public void OnReleaseMinus() => StopRepeat();

    /// <summary>A new gem total, after a purchase: the price is drawn against it again.</summary>
    public void SetGem(int total)
    {
        // Paying with items, what is held is the count of items: a gem total written there would show gems as items
        // and let plus run past the items held, so only the gem mode takes it.
        if (viewModel.useType != UseType.Gem)
            return;
        viewModel.numPossession = total;
        SetNumResult();
    }

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    private void StartRepeat(System.Action step)
    {
        StopRepeat();
        holding = StartRoutine(Repeat(step));
    }

    private IEnumerator<object> Repeat(System.Action step)
    {
        yield return new WaitSeconds(timeLongTapWait);
        repeating = StartRoutine(Loop(step));
    }

    private IEnumerator<object> Loop(System.Action step)
    {
        while (true)
        {
            stepping = true;
            repeatEnded = false;
            step();
            stepping = false;
            if (repeatEnded)
                yield break;
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    // A step that reached a bound ends the held button's repeat: at once, or from the loop when it runs the step.
    private void EndRepeat()
    {
        if (stepping)
            repeatEnded = true;
        else
            StopRepeat();
    }

    private void StopRepeat()
    {
        StopRoutine(holding);
        StopRoutine(repeating);
        holding = repeating = null;
    }
}
