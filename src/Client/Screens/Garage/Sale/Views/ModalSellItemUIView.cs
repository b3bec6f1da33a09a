using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// The amount picker: the piece, what is held, the amount chosen with minus and plus (a held button repeats after a
/// wait, by a step of its own, until released or at the bound) and what that amount brings.
/// </summary>
public class ModalSellItemUIView : MenuModalUIView<ModalSellItem>
{
    public const string SePlusMinus = "tap_btn_plusminus";

    public static ModalSellItemUIView original { get; set; }

    public RectTransform iconContainer;
    public IconButtonSetter iconButtonSetter;
    public XIUIText textModalTitle;
    public XIUIText textNumSell;
    public XIUIText textNumPossession;
    public XIUIText textNumTip;
    public XIUIText textNumCrenn;
    public ButtonExtends btnMinus;
    public ButtonExtends btnPlus;
    public PressTrigger triggerMinus;
    public PressTrigger triggerPlus;
    public float timeLongTapWait = 0.4f;
    public float timeSpanLoop = 0.08f;
    public int countTimesLoop = 1;
    public int countBlankSeMax = 3;
    public int countBlankSe;
    public int numSellMin;
    public int numSellMax;

    private readonly List<SceneObject> icons = [];
    private Routine longMinus;
    private Routine longMinus2;
    private Routine longPlus;
    private Routine longPlus2;

    // A repeated step ends its routine by itself at the bound; a routine must not be stopped from inside its step.
    private bool repeating;

    public static Handler<ModalSellItemUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, original, priority);

    // The setter's templates are only the pattern of the icon it stamps.
    protected override void Awake()
    {
        base.Awake();
        if (!iconButtonSetter)
            return;
        foreach (
            Component template in new Component[]
            {
                iconButtonSetter.vekIconTemplate,
                iconButtonSetter.gearIconTemplate,
                iconButtonSetter.itemIconTemplate,
            }
        )
            if (template)
                template.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        var model = viewModel;
        foreach (var icon in icons)
            if (icon)
                EngineObject.Destroy(icon);
        icons.Clear();
        switch (model.category)
        {
            case ModalSellItem.Category.Item:
                SetTitle("アイテム売却数");
                iconButtonSetter?.SetItem(model.item, iconContainer, Vector3.one, icons);
                break;
            case ModalSellItem.Category.Gear:
                SetTitle("ギア売却数");
                iconButtonSetter?.SetGear(model.gear, iconContainer, Vector3.one, icons);
                break;
            case ModalSellItem.Category.VEK:
                SetTitle("VEK売却数");
                iconButtonSetter?.SetVek(model.vek, iconContainer, Vector3.one, icons);
                break;
        }
        numSellMin = 0;
        numSellMax = model.numPossession;
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        SetNumResult();
        SetNum();
        SetContaintsTouchEnable(false);
    }

    /// <summary>The amount, with each button usable only while its bound is not reached.</summary>
    public void SetNumResult()
    {
        var amount = viewModel.numSell;
        if (textNumSell)
            textNumSell.Num = amount;
        var canMinus = amount != numSellMin;
        var canPlus = amount != numSellMax;
        if (btnMinus != null)
            btnMinus.IsEnabled = canMinus;
        if (triggerMinus)
            triggerMinus.isEnabled = canMinus;
        if (btnPlus != null)
            btnPlus.IsEnabled = canPlus;
        if (triggerPlus)
            triggerPlus.isEnabled = canPlus;
    }

    /// <summary>What the amount brings, once the owner has worked it out.</summary>
    public void SetNum()
    {
        if (textNumTip)
            textNumTip.Num = viewModel.numTip;
        if (textNumCrenn)
            textNumCrenn.Num = viewModel.numCrenn;
    }

    public void SetMinus(int times)
    {
        viewModel.numSell -= times;
        if (viewModel.numSell <= numSellMin)
        {
            viewModel.numSell = numSellMin;
            if (!repeating)
                StopMinus();
        }
        Step();
    }

    public void SetPlus(int times)
    {
        viewModel.numSell += times;
        if (viewModel.numSell >= numSellMax)
        {
            viewModel.numSell = numSellMax;
            if (!repeating)
                StopPlus();
        }
        Step();
    }

    public void OnClickMinus() => SetMinus(1);

    public void OnClickPlus() => SetPlus(1);

    public void OnPressMinus()
    {
        countBlankSe = 0;
        StopMinus();
        longMinus = StartRoutine(
            Repeat(() => SetMinus(countTimesLoop), () => viewModel.numSell <= numSellMin, r => longMinus2 = r)
        );
    }

    public void OnPressPlus()
    {
        countBlankSe = 0;
        StopPlus();
        longPlus = StartRoutine(
            Repeat(() => SetPlus(countTimesLoop), () => viewModel.numSell >= numSellMax, r => longPlus2 = r)
        );
    }

    public void OnReleaseMinus() => StopMinus();

    public void OnReleasePlus() => StopPlus();

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // Waits while the button is held, then hands over to the routine that steps until released or at the bound.
    private IEnumerator<object> Repeat(System.Action step, System.Func<bool> atBound, System.Action<Routine> started)
    {
        yield return new WaitSeconds(timeLongTapWait);
        started(StartRoutine(Loop(step, atBound)));
    }

    private IEnumerator<object> Loop(System.Action step, System.Func<bool> atBound)
    {
        while (true)
        {
            repeating = true;
            step();
            repeating = false;
            if (atBound())
                yield break;
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    private void StopMinus()
    {
        StopRoutine(longMinus);
        StopRoutine(longMinus2);
        longMinus = longMinus2 = null;
    }

    private void StopPlus()
    {
        StopRoutine(longPlus);
        StopRoutine(longPlus2);
        longPlus = longPlus2 = null;
    }

    // One step in countBlankSeMax sounds; 0 sounds only the first step after a press.
    private void Step()
    {
        var sounds = countBlankSeMax == 0 ? countBlankSe == 0 : countBlankSe % countBlankSeMax == 0;
        if (sounds)
            PlaySe(SePlusMinus);
        countBlankSe++;
        SetNumResult();
        viewModel.actCalculation?.Invoke();
    }

    private void SetTitle(string title)
    {
        if (textModalTitle)
            textModalTitle.Text = title;
    }
}
