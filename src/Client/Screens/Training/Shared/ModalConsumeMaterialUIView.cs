using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// How many units of one stackable material to use: its icon, what is held, and the count between minus and plus,
/// which repeat while held. Every change is reported to the caller, which may forbid further increments; OK hands the
/// count back, return discards it.
/// </summary>
public class ModalConsumeMaterialUIView : MenuModalUIView<ModalConsumeMaterial>
{
    public const string SeStep = "tap_btn_plusminus";

    public RectTransform iconContainer;
    public IconButtonSetter iconButtonSetter;
    public Vector2 iconScale = Vector2.one;
    public XIUIText textNumUse;
    public XIUIText textNumPossession;
    public ButtonExtends btnMinus;
    public ButtonExtends btnPlus;
    public PressTrigger triggerMinus;
    public PressTrigger triggerPlus;
    public float timeLongTapWait = 0.4f;
    public float timeSpanLoop = 0.1f;
    public int countTimesLoop = 1;
    public int countBlankSeMax = 3;
    public int countBlankSe;
    public int numUseMin;
    public int numUseMax;

    private readonly List<SceneObject> icons = [];
    private Routine setLongMinus;
    private Routine setLongMinus2;
    private Routine setLongPlus;
    private Routine setLongPlus2;

    // A repeated step that reaches its bound ends its own routine; a routine is not stopped from inside its step.
    private bool repeating;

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
        var scale = new Vector3(iconScale.x, iconScale.y, 1f);
        switch (model.category)
        {
            case ModalConsumeMaterial.Category.VEK:
                iconButtonSetter?.SetVek(model.vek, iconContainer, scale, icons);
                break;
            case ModalConsumeMaterial.Category.Gear:
                iconButtonSetter?.SetGear(model.gear, iconContainer, scale, icons);
                break;
        }
        numUseMin = 0;
        numUseMax = model.numPossession;
        if (textNumPossession)
            textNumPossession.Num = model.numPossession;
        SetNumResult();
        SetContaintsTouchEnable(false);
    }

    public void SetNumResult()
    {
        var use = viewModel.numUse;
        if (textNumUse)
            textNumUse.Num = use;
        Enable(btnMinus, triggerMinus, numUseMin < use);
        Enable(btnPlus, triggerPlus, use < numUseMax);
    }

    /// <summary>The caller's limit: once reached, plus is off and its repetition stops.</summary>
    public void SetIsLimited(bool isLimited)
    {
        if (!isLimited)
            return;
        Enable(btnPlus, triggerPlus, false);
        if (!repeating)
            StopPlus();
        else
            stopPlusAfterStep = true;
    }

    private bool stopPlusAfterStep;

    public void SetMinus(int times) => Step(-times);

    public void SetPlus(int times) => Step(times);

    private void Step(int change)
    {
        var model = viewModel;
        model.numUse += change;
        if (change < 0 && model.numUse <= numUseMin)
        {
            model.numUse = numUseMin;
            if (!repeating)
                StopMinus();
        }
        if (change > 0 && model.numUse >= numUseMax)
        {
            model.numUse = numUseMax;
            if (!repeating)
                StopPlus();
        }
        // Every countBlankSeMax-th step of a press sounds; with 0 only the first does.
        var remainder = countBlankSeMax == 0 ? countBlankSe : countBlankSe % countBlankSeMax;
        if (remainder == 0)
            PlaySe(SeStep);
        countBlankSe++;
        SetNumResult();
        model.actCalculation?.Invoke();
    }

    public void OnClickMinus() => SetMinus(1);

    public void OnClickPlus() => SetPlus(1);

    public void OnPressMinus()
    {
        countBlankSe = 0;
        StopMinus();
        setLongMinus = StartRoutine(
            Wait(() =>
                setLongMinus2 = StartRoutine(Loop(() => SetMinus(countTimesLoop), () => viewModel.numUse <= numUseMin))
            )
        );
    }

    public void OnPressPlus()
    {
        countBlankSe = 0;
        StopPlus();
        stopPlusAfterStep = false;
        setLongPlus = StartRoutine(
            Wait(() =>
                setLongPlus2 = StartRoutine(
                    Loop(() => SetPlus(countTimesLoop), () => viewModel.numUse >= numUseMax || stopPlusAfterStep)
                )
            )
        );
    }

    public void OnReleaseMinus() => StopMinus();

    public void OnReleasePlus() => StopPlus();

    public void OnClickOk() => Tap(viewModel.actOk);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }

    private IEnumerator<object> Wait(System.Action next)
    {
        yield return new WaitSeconds(timeLongTapWait);
        next();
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
        StopRoutine(setLongMinus);
        StopRoutine(setLongMinus2);
        setLongMinus = setLongMinus2 = null;
    }

    private void StopPlus()
    {
        StopRoutine(setLongPlus);
        StopRoutine(setLongPlus2);
        setLongPlus = setLongPlus2 = null;
    }

    private static void Enable(ButtonExtends button, PressTrigger trigger, bool enabled)
    {
        if (button != null)
            button.IsEnabled = enabled;
        if (trigger)
            trigger.isEnabled = enabled;
    }
}

/// <summary>Fills the count modal for one material: a copy of it without its mark or badge, what is held, what is chosen.</summary>
public static class ModalConsumeMaterialExtension
{
    public static void Initialize(this ModalConsumeMaterial model, VEK vek, int amount)
    {
        model.category = ModalConsumeMaterial.Category.VEK;
        model.vek = vek.Clone();
        model.vek.isSelected = false;
        model.vek.vekNumType = VEK.VekNumType.None;
        model.numPossession = vek.numGet;
        model.numUse = amount;
    }

    public static void Initialize(this ModalConsumeMaterial model, Gear gear, int amount)
    {
        model.category = ModalConsumeMaterial.Category.Gear;
        model.gear = gear.Clone();
        model.gear.isSelected = false;
        model.gear.gearNumType = Gear.GearNumType.None;
        model.numPossession = gear.numGet;
        model.numUse = amount;
    }
}
