using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using ZUIScripts;

/// <summary>
/// The birthday entry: three drop-downs (year, month, day) and the register button. The day list follows the
/// model's day count; at most one option list is open at a time.
/// </summary>
public class ModalHCShopRegisterBirthUIView : ModelBasedUIView<ModalHCShopRegisterBirth>
{
    private const int MonthsInYear = 12;

    /// <summary>The loaded template; set by the game's warm-up.</summary>
    public static ModalHCShopRegisterBirthUIView original { get; set; }

    public ZUIDropdown dropdownYear;
    public ZUIDropdown dropdownMonth;
    public ZUIDropdown dropdownDay;
    public Engine.UI.Button registerButton;
    public int days = ModalHCShopRegisterBirth.MaxDaysInMonth;

    public static Handler<ModalHCShopRegisterBirthUIView> AddView() =>
        AddView(UICanvasManager.DefaultCanvasName, original, UIViewPriority.Modal);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        SetMainContainer();
    }

    public void SetMainContainer()
    {
        days = viewModel.registerableDaysInMonth;
        dropdownYear.Init(Years(viewModel.registerableStartYear, viewModel.registerableEndYear));
        dropdownMonth.Init(Numbers(MonthsInYear));
        dropdownDay.Init(Numbers(days));
        dropdownYear.onChangedValue.RemoveAllListeners();
        dropdownMonth.onChangedValue.RemoveAllListeners();
        dropdownDay.onChangedValue.RemoveAllListeners();
        dropdownYear.onChangedValue.AddListener(OnYearChosen);
        dropdownMonth.onChangedValue.AddListener(OnMonthChosen);
        dropdownDay.onChangedValue.AddListener(OnDayChosen);
        dropdownYear.onClicked.RemoveAllListeners();
        dropdownMonth.onClicked.RemoveAllListeners();
        dropdownDay.onClicked.RemoveAllListeners();
        dropdownYear.onClicked.AddListener(() => CloseOthers(dropdownYear));
        foreach (var dropdown in new[] { dropdownYear, dropdownMonth, dropdownDay })
        {
            dropdown.SetActive(false);
            dropdown.optionScrollView.item.sceneObject.SetActive(false);
            if (dropdown.touchCover)
                dropdown.touchCover.sceneObject.SetActive(false);
        }
        dropdownMonth.onClicked.AddListener(() => CloseOthers(dropdownMonth));
        dropdownDay.onClicked.AddListener(() => CloseOthers(dropdownDay));
    }

    public static List<string> Years(int start, int end)
    {
        var step = start < end ? 1 : -1;
        var count = System.Math.Abs(end - start) + 1;
        return Enumerable.Range(0, count).Select(i => Text(start + i * step)).ToList();
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickRegist() => Answer(viewModel.actRegist);

    public void OnChangedYearValue() => viewModel.actChangedRegisterableYear?.Invoke();

    public void OnChangedMonthValue() => viewModel.actChangedRegisterableMonth?.Invoke();

    public void OnChangedDayValue() => viewModel.actChangedRegisterableDay?.Invoke();

    public void SetEnabledRegisterButton(bool enabled) => registerButton.interactable = enabled;

    /// <summary>Rebuilds the day options when the model's day count changed, keeping the chosen day if it fits.</summary>
    public void UpdateDaysInMonth()
    {
        var count = viewModel.registerableDaysInMonth;
        if (days == count)
            return;
        var index = dropdownDay.value;
        dropdownDay.RebuildOptions(Numbers(count));
        days = count;
        if (index < 0 || viewModel.registeredDay is null)
            return;
        var clamped = System.Math.Clamp(index, 0, count - 1);
        if (clamped != index)
            dropdownDay.value = clamped;
        else
            dropdownDay.UpdateSelectedItem();
    }

    protected override void RefreshView() { }

    private void OnYearChosen(int index)
    {
        var text = dropdownYear.options[index].value;
        if (text == viewModel.registeredYear)
            return;
        viewModel.registeredYear = text;
        OnChangedYearValue();
        UpdateDaysInMonth();
    }

    private void OnMonthChosen(int index)
    {
        var text = dropdownMonth.options[index].value;
        if (text == viewModel.registeredMoth)
            return;
        viewModel.registeredMoth = text;
        OnChangedMonthValue();
        UpdateDaysInMonth();
    }

    private void OnDayChosen(int index)
    {
        var text = dropdownDay.options[index].value;
        if (text == viewModel.registeredDay)
            return;
        viewModel.registeredDay = text;
        OnChangedDayValue();
    }

    private void CloseOthers(ZUIDropdown opened)
    {
        foreach (var dropdown in new[] { dropdownYear, dropdownMonth, dropdownDay })
            if (dropdown != opened)
                dropdown.SetActive(false);
    }

    private static List<string> Numbers(int count) => Enumerable.Range(1, count).Select(Text).ToList();

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void Answer(System.Action answer)
    {
        if (answer is null)
            return;
        SetContaintsTouchEnable(false);
        answer();
    }
}
