using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using ZUIScripts;

/// <summary>
/// A birthday entry: year, month and day drop-downs, of which at most one lists its options at a time. A chosen
/// option goes into the model and raises its change; the day options follow the model's day count.
/// </summary>
public abstract class BirthdayEntryUIView<M> : AnsweringModalUIView<M>
    where M : Nemor.ViewModel.ViewModel, new()
{
    private const int MonthsInYear = 12;

    public ZUIDropdown dropdownYear;
    public ZUIDropdown dropdownMonth;
    public ZUIDropdown dropdownDay;

    /// <summary>The number of day options now built, which each entry keeps in its <c>days</c> after its button.</summary>
    protected abstract int builtDays { get; set; }

    protected abstract int startYear { get; }
    protected abstract int endYear { get; }

    /// <summary>The number of day options the model asks for.</summary>
    protected abstract int dayCount { get; }

    protected abstract string chosenYear { get; set; }
    protected abstract string chosenMonth { get; set; }
    protected abstract string chosenDay { get; set; }

    protected abstract void RaiseYearChanged();
    protected abstract void RaiseMonthChanged();
    protected abstract void RaiseDayChanged();

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        SetMainContainer();
    }

    /// <summary>Fills the three drop-downs with no option chosen and no change raised.</summary>
    public override void SetMainContainer()
    {
        builtDays = dayCount;
        dropdownYear.Init(Years(startYear, endYear));
        dropdownMonth.Init(Numbers(MonthsInYear));
        dropdownDay.Init(Numbers(builtDays));
        Listen(dropdownYear, OnYearChosen);
        Listen(dropdownMonth, OnMonthChosen);
        Listen(dropdownDay, OnDayChosen);
    }

    /// <summary>The years from start to end, counting down when the end lies before the start.</summary>
    public static List<string> Years(int start, int end)
    {
        var step = start < end ? 1 : -1;
        var count = System.Math.Abs(end - start) + 1;
        return Enumerable.Range(0, count).Select(i => Text(start + i * step)).ToList();
    }

    /// <summary>Rebuilds the day options when the model's day count changed, keeping the chosen day if it fits.</summary>
    public void UpdateDaysInMonth()
    {
        var count = dayCount;
        if (builtDays == count)
            return;
        var index = dropdownDay.value;
        dropdownDay.RebuildOptions(Numbers(count));
        // With no day chosen yet the clamp would pick day 1 for the player and raise its change, so a register
        // button that follows the date would offer a birthday nobody entered: the day stays unchosen instead.
        if (index >= 0 && chosenDay is not null)
        {
            dropdownDay.value = System.Math.Clamp(index, 0, count - 1);
            // The rebuilt rows carry no mark until the list is drawn again.
            dropdownDay.UpdateSelectedItem();
        }
        builtDays = count;
    }

    private void Listen(ZUIDropdown dropdown, System.Action<int> chosen)
    {
        dropdown.onChangedValue.RemoveAllListeners();
        dropdown.onChangedValue.AddListener(chosen);
        dropdown.onClicked.RemoveAllListeners();
        dropdown.onClicked.AddListener(() => CloseOthers(dropdown));
        // The template lays each option list out open, its row being the copy source; all start closed, so that
        // touching one shows only its own.
        dropdown.SetActive(false);
        dropdown.optionScrollView.item.sceneObject.SetActive(false);
        if (dropdown.touchCover)
            dropdown.touchCover.sceneObject.SetActive(false);
    }

    private void OnYearChosen(int index)
    {
        var text = dropdownYear.options[index].value;
        if (text == chosenYear)
            return;
        chosenYear = text;
        RaiseYearChanged();
        UpdateDaysInMonth();
    }

    private void OnMonthChosen(int index)
    {
        var text = dropdownMonth.options[index].value;
        if (text == chosenMonth)
            return;
        chosenMonth = text;
        RaiseMonthChanged();
        UpdateDaysInMonth();
    }

    private void OnDayChosen(int index)
    {
        var text = dropdownDay.options[index].value;
        if (text == chosenDay)
            return;
        chosenDay = text;
        RaiseDayChanged();
    }

    private void CloseOthers(ZUIDropdown opened)
    {
        foreach (var dropdown in new[] { dropdownYear, dropdownMonth, dropdownDay })
            if (dropdown != opened)
                dropdown.SetActive(false);
    }

    private static List<string> Numbers(int count) => Enumerable.Range(1, count).Select(Text).ToList();

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
