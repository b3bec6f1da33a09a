/*
 * Connects the shared birthday entry to its view model. The overrides give the base class the year
 * range, the day count and the three chosen values, which live in the model as strings, so the
 * view keeps no copy of them. Changes come in through the Raise methods, which pass to the public
 * OnChanged handlers and from there to the model's actions.
 */
using Nemor.ViewModel;

/// <summary>
/// The menu's birthday entry for the age category: the three drop-downs and OK. Its template is never loaded, so
/// asking for it yields no handle.
/// </summary>
public class ModalAgeCategoryRegisterUIView : BirthdayEntryUIView<ModalAgeCategoryRegister>
{
    /// <summary>The loaded template, when one is.</summary>
    public static ModalAgeCategoryRegisterUIView original { get; set; }

    public ZUIScripts.ButtonExtends okButton;
    /// <summary>
    /// Backs builtDays, which the base class reads and writes; it starts at the longest month's
    /// length.
    /// </summary>
    public int days = Nemor.ViewModel.ModalHCShopRegisterBirth.MaxDaysInMonth;

    public static Handler<ModalAgeCategoryRegisterUIView> AddView(UIViewPriority priority) =>
        original ? AddView(UICanvasManager.DefaultCanvasName, original, priority) : null;

    protected override int builtDays
    {
        get => days;
        set => days = value;
    }

    protected override int startYear => viewModel.registerableStartYear;
    protected override int endYear => viewModel.registerableEndYear;
    protected override int dayCount => viewModel.registerableDays;

    protected override string chosenYear
    {
        get => viewModel.selectYear;
        set => viewModel.selectYear = value;
    }

    protected override string chosenMonth
    {
        get => viewModel.selectMonth;
        set => viewModel.selectMonth = value;
    }

    protected override string chosenDay
    {
        get => viewModel.selectDay;
        set => viewModel.selectDay = value;
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickOk() => Answer(viewModel.actOk);

    /// <summary>
    /// A model without this action is allowed: the change is then simply not reported.
    /// </summary>
    public void OnChangedYear() => viewModel.actChangedYear?.Invoke();

    public void OnChangedMonth() => viewModel.actChangedMonth?.Invoke();

    public void OnChangedDay() => viewModel.actChangedDay?.Invoke();

    /// <summary>
    /// The view doesn't judge the date itself; the caller decides when OK can be pressed.
    /// </summary>
    public void SetEnabledOkButton(bool isEnabled) => okButton.IsEnabled = isEnabled;

    protected override void RaiseYearChanged() => OnChangedYear();

    protected override void RaiseMonthChanged() => OnChangedMonth();

    protected override void RaiseDayChanged() => OnChangedDay();
}
