using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// Chooses a boost step that costs gems: plus and minus (held, they repeat), the gems the step needs against the gems
/// at hand, drawn in the alert colour when they do not reach. The gems at hand follow the store's balance.
/// </summary>
public partial class ModalBoostGemUIView : MenuModalUIView<ModalBoostGem>
{
    public const string SePlusMinus = "tap_btn_plusminus";
    public const string WrongType = "BoostType が正しく取得できていません";

    public XIUIFrame textHeader;
    public XIUIFrame magnification;
    public XIUIText textNumUse;
    public XIUIText textNumPossession;
    public Color colTextUseNormal;
    public Color colTextUseOver;
    public ZUIScripts.ButtonExtends btnMinus;
    public ZUIScripts.ButtonExtends btnPlus;
    public PressTrigger triggerMinus;
    public PressTrigger triggerPlus;
    public float timeLongTapWait;
    public float timeSpanLoop;
    public int countTimesLoop;
    public int countBlankSeMax;
    public int countBlankSe;
    public int indexMin;
    public int indedxMax;
    private Routine longMinus;
    private Routine longMinus2;
    private Routine longPlus;
    private Routine longPlus2;
    private System.Action<int> onGem;

    public override void Initialize()
    {
        indexMin = 0;
        indedxMax = viewModel.boostExpList.Length - 1;
        SetTitle();
        SetNumResult();
        SetContaintsTouchEnable(false);
    }

    /// <summary>From its making on, the modal follows the store's gem balance.</summary>
    protected override void Awake()
    {
        base.Awake();
        // A modal made before the store exists (a view preview) has no balance to follow.
        if (GameData.instance is { } store)
        {
            onGem = SetGem;
            store.onChangeGem += onGem;
        }
    }

    public void SetTitle()
    {
        if (!textHeader)
            return;
        switch (Step.currentChangingType)
        {
            case BoostInfo.BoostType.Exp:
                textHeader.Num = 0;
                break;
            case BoostInfo.BoostType.Crenn:
                textHeader.Num = 1;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (onGem is not null && GameData.instance is { } store)
            store.onChangeGem -= onGem;
        onGem = null;
        base.OnDestroy();
    }

    private BoostInfo Step => viewModel.boostExpList[viewModel.indexBoostExp];

    public void SetNumResult()
    {
        var index = viewModel.indexBoostExp;
        var need = GetNeed(index);
        if (need < 0)
        {
            Log.Warning(WrongType);
            return;
        }
        if (textNumUse)
        {
            textNumUse.Text = need.ToString(CultureInfo.InvariantCulture);
            if (textNumUse.Label)
                textNumUse.Label.color = viewModel.numPossession < need ? colTextUseOver : colTextUseNormal;
        }
        if (textNumPossession)
            textNumPossession.Text = viewModel.numPossession.ToString(CultureInfo.InvariantCulture);
        if (magnification)
            magnification.Num = index;
        if (btnMinus)
            btnMinus.IsEnabled = index != indexMin;
        if (triggerMinus)
            triggerMinus.isEnabled = index != indexMin;
        if (btnPlus)
            btnPlus.IsEnabled = index != indedxMax;
        if (triggerPlus)
            triggerPlus.isEnabled = index != indedxMax;
    }

    public int GetNeed(int index)
    {
        var step = viewModel.boostExpList[index];
        return step.currentChangingType switch
        {
            BoostInfo.BoostType.Exp => step.expJemUseNum,
            BoostInfo.BoostType.Crenn => step.crennJemUseNum,
            _ => -1,
        };
    }

    public void SetGem(int total)
    {
        viewModel.numPossession = total;
        SetNumResult();
    }

    public void SetMinus(int times)
    {
        viewModel.indexBoostExp -= times;
        if (viewModel.indexBoostExp <= indexMin)
        {
            viewModel.indexBoostExp = indexMin;
            StopMinus();
        }
        ClickSound();
        SetNumResult();
    }

    public void SetPlus(int times)
    {
        viewModel.indexBoostExp += times;
        if (viewModel.indexBoostExp >= indedxMax)
        {
            viewModel.indexBoostExp = indedxMax;
            StopPlus();
        }
        ClickSound();
        SetNumResult();
    }

    public void OnClickMinus() => SetMinus(1);

    // One click sound every few steps of a held button, so the repeat does not chatter. A spacing of 0 set on the
    // asset would divide by zero in the middle of a press: it sounds on every step instead.
    private void ClickSound()
    {
        if (countBlankSeMax <= 0 || countBlankSe % countBlankSeMax == 0)
            PlaySe(SePlusMinus);
        countBlankSe++;
    }

    // A press first ends a repeat still running from an earlier press whose release was missed: two repeats would
    // step the boost twice as fast.
    public void OnPressMinus()
    {
        countBlankSe = 0;
        StopMinus();
        longMinus = StartRoutine(SetLongMinus());
    }

    public void OnReleaseMinus() => StopMinus();

    public void OnClickPlus() => SetPlus(1);

    public void OnPressPlus()
    {
        countBlankSe = 0;
        StopPlus();
        longPlus = StartRoutine(SetLongPlus());
    }

    public void OnReleasePlus() => StopPlus();

    public void OnClickOk() => Tap(viewModel.actOk);

    private IEnumerator SetLongMinus()
    {
        yield return new WaitSeconds(timeLongTapWait);
        longMinus2 = StartRoutine(SetLongMinus2());
    }

    private IEnumerator SetLongMinus2()
    {
        while (true)
        {
            SetMinus(countTimesLoop);
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    private IEnumerator SetLongPlus()
    {
        yield return new WaitSeconds(timeLongTapWait);
        longPlus2 = StartRoutine(SetLongPlus2());
    }

    private IEnumerator SetLongPlus2()
    {
        while (true)
        {
            SetPlus(countTimesLoop);
            yield return new WaitSeconds(timeSpanLoop);
        }
    }

    private void StopMinus()
    {
        Stop(ref longMinus);
        Stop(ref longMinus2);
    }

    private void StopPlus()
    {
        Stop(ref longPlus);
        Stop(ref longPlus2);
    }

    private void Stop(ref Routine routine)
    {
        if (routine is not null)
            StopRoutine(routine);
        routine = null;
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    protected override void RefreshView() { }
}
