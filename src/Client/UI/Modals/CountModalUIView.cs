using System.Collections.Generic;
using Engine;
using ZUIScripts;

/// <summary>
/// A modal that counts units of one piece between a lower and an upper bound with minus and plus: a tap steps once,
/// a held button repeats after a wait, by a step of its own, until it is released or the count is at its bound. One
/// step in countBlankSeMax sounds (0: only the first after a press), and each step is reported to the caller. OK and
/// return go to the model's callbacks. Each modal names its count, its bounds and what it shows of them.
/// </summary>
public abstract class CountModalUIView<TModel> : MenuModalUIView<TModel>
    where TModel : Nemor.ViewModel.ViewModel, new()
{
    public const string SeStep = "tap_btn_plusminus";

    // Each modal declares its step buttons, their press triggers, its timing and its sound count among its own
    // fields, in its own order; these name them for the steps below.
    protected abstract ButtonExtends MinusButton { get; }
    protected abstract ButtonExtends PlusButton { get; }
    protected abstract PressTrigger MinusTrigger { get; }
    protected abstract PressTrigger PlusTrigger { get; }

    /// <summary>How long a button is held before it repeats, the time between repeated steps, and their size.</summary>
    protected abstract float LongTapWait { get; }
    protected abstract float SpanLoop { get; }
    protected abstract int TimesLoop { get; }

    /// <summary>One step in this many sounds; the steps of the press so far.</summary>
    protected abstract int BlankSeMax { get; }
    protected abstract int BlankSe { get; set; }

    protected readonly List<SceneObject> icons = [];
    private Routine longMinus;
    private Routine longMinus2;
    private Routine longPlus;
    private Routine longPlus2;

    // A repeated step ends its routine by itself at the bound; a routine must not be stopped from inside its step.
    private bool repeating;

    // The caller forbade more while plus repeated: the repetition ends after the step it is in.
    private bool stopPlusAfterStep;

    /// <summary>The count in the model.</summary>
    protected abstract int Count { get; set; }

    protected abstract int Min { get; }
    protected abstract int Max { get; }

    /// <summary>The model's callbacks for a change of the count, OK and return.</summary>
    protected abstract System.Action Calculation { get; }
    protected abstract System.Action Ok { get; }
    protected abstract System.Action Return { get; }

    /// <summary>The count drawn, with each button usable only while its bound is not reached.</summary>
    public abstract void SetNumResult();

    /// <summary>The setter's templates are only the pattern of the icon it stamps.</summary>
    protected static void HideTemplates(params Component[] templates)
    {
        foreach (var template in templates)
            if (template)
                template.sceneObject.SetActive(false);
    }

    /// <summary>The icons of the last piece gone, before the next is stamped.</summary>
    protected void ClearIcons()
    {
        foreach (var icon in icons)
            if (icon)
                EngineObject.Destroy(icon);
        icons.Clear();
    }

    public void SetMinus(int times)
    {
        Count -= times;
        if (Count <= Min)
        {
            Count = Min;
            if (!repeating)
                StopMinus();
        }
        Step();
    }

    public void SetPlus(int times)
    {
        Count += times;
        if (Count >= Max)
        {
            Count = Max;
            if (!repeating)
                StopPlus();
        }
        Step();
    }

    public void OnClickMinus() => SetMinus(1);

    public void OnClickPlus() => SetPlus(1);

    public void OnPressMinus()
    {
        BlankSe = 0;
        // Each press starts from no repetition: a press before the last one's release was reported would otherwise
        // leave two stepping side by side.
        StopMinus();
        longMinus = StartRoutine(SetLongMinus());
    }

    public void OnPressPlus()
    {
        BlankSe = 0;
        // As for minus: one repetition at a time.
        StopPlus();
        stopPlusAfterStep = false;
        longPlus = StartRoutine(SetLongPlus());
    }

    public void OnReleaseMinus() => StopMinus();

    public void OnReleasePlus() => StopPlus();

    public void OnClickOk() => Tap(Ok);

    public void OnClickReturn() => Tap(Return);

    /// <summary>Plus off, and a repetition of plus ended: now, or after the step it is in.</summary>
    protected void ForbidPlus()
    {
        Enable(PlusButton, PlusTrigger, false);
        if (!repeating)
            StopPlus();
        else
            stopPlusAfterStep = true;
    }

    protected static void Enable(ButtonExtends button, PressTrigger trigger, bool enabled)
    {
        if (button != null)
            button.IsEnabled = enabled;
        if (trigger)
            trigger.isEnabled = enabled;
    }

    // Each held button has two routines: the first waits while the button is held, then hands over to the second,
    // which steps until the button is released or the count is at its bound.
    private IEnumerator<object> SetLongMinus()
    {
        yield return new WaitSeconds(LongTapWait);
        longMinus2 = StartRoutine(SetLongMinus2());
    }

    private IEnumerator<object> SetLongMinus2() => Loop(() => SetMinus(TimesLoop), () => Count <= Min);

    private IEnumerator<object> SetLongPlus()
    {
        yield return new WaitSeconds(LongTapWait);
        longPlus2 = StartRoutine(SetLongPlus2());
    }

    private IEnumerator<object> SetLongPlus2() =>
        Loop(() => SetPlus(TimesLoop), () => Count >= Max || stopPlusAfterStep);

    private IEnumerator<object> Loop(System.Action step, System.Func<bool> atBound)
    {
        while (true)
        {
            repeating = true;
            step();
            repeating = false;
            if (atBound())
                yield break;
            yield return new WaitSeconds(SpanLoop);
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

    private void Step()
    {
        var sounds = BlankSeMax == 0 ? BlankSe == 0 : BlankSe % BlankSeMax == 0;
        if (sounds)
            PlaySe(SeStep);
        BlankSe++;
        SetNumResult();
        Calculation?.Invoke();
    }
}
