/*
 * Connects the shared birthday drop-downs to this dialog's model: the base class writes a picked
 * option through the chosen properties, then raises the matching change action.
 * HCShopConfirmBirthdayState answers by updating the model's day count and calling
 * SetEnabledRegisterButton; after a year or month change the base then rebuilds the day list if
 * the count differs. The state sets the year range and the actions before Initialize, which builds
 * the lists from that range.
 */
using Nemor.ViewModel;

/// <summary>
/// The shop's birthday entry for a minor: the three drop-downs and the register button, which the birthday state
/// turns on once the chosen date is a date.
/// </summary>
public class ModalHCShopRegisterBirthUIView : BirthdayEntryUIView<ModalHCShopRegisterBirth>
{
    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopRegisterBirthUIView original { get; set; }

    public ZUIScripts.ButtonExtends registerButton;
    /// <summary>
    /// Counts the day options built, not the day chosen. SetMainContainer overwrites it with the
    /// model's count; later, going from 31 to 30 triggers one rebuild, while 31 to 31 leaves the
    /// list alone.
    /// </summary>
    public int days = Nemor.ViewModel.ModalHCShopRegisterBirth.MaxDaysInMonth;

    public static Handler<ModalHCShopRegisterBirthUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    protected override int builtDays
    {
        get => days;
        set => days = value;
    }

    protected override int startYear => viewModel.registerableStartYear;
    protected override int endYear => viewModel.registerableEndYear;
    protected override int dayCount => viewModel.registerableDaysInMonth;

    protected override string chosenYear
    {
        get => viewModel.registeredYear;
        set => viewModel.registeredYear = value;
    }

    protected override string chosenMonth
    {
        get => viewModel.registeredMoth;
        set => viewModel.registeredMoth = value;
    }

    protected override string chosenDay
    {
        get => viewModel.registeredDay;
        set => viewModel.registeredDay = value;
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickRegist() => Answer(viewModel.actRegist);

    /// <summary>
    /// The new text is already in the model when this runs, so the handler can read it there.
    /// </summary>
    public void OnChangedYearValue() => viewModel.actChangedRegisterableYear?.Invoke();

    public void OnChangedMonthValue() => viewModel.actChangedRegisterableMonth?.Invoke();

    public void OnChangedDayValue() => viewModel.actChangedRegisterableDay?.Invoke();

    public void SetEnabledRegisterButton(bool enabled) => registerButton.IsEnabled = enabled;

    protected override void RaiseYearChanged() => OnChangedYearValue();

    protected override void RaiseMonthChanged() => OnChangedMonthValue();

    protected override void RaiseDayChanged() => OnChangedDayValue();
}
