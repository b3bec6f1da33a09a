using System.Globalization;

namespace Nemor;

/// <summary>
/// Takes a minor's birthday from three drop-downs, from this year back to 1900. The register button is on exactly
/// while the chosen year, month and day make a date; return leaves the whole flow.
/// </summary>
public abstract class HCShopConfirmBirthdayState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, HCShopConfirmBirthdayStateParameter
{
    private const int EarliestYear = 1900;

    public P parameter;
    public System.DateTime birthday;
    public UIView.Handler<ModalHCShopRegisterBirthUIView> modalHCShopRegisterBirthUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        birthday = new System.DateTime(EarliestYear, 1, 1);
        modalHCShopRegisterBirthUIView = ModalHCShopRegisterBirthUIView.AddView();
        var view = modalHCShopRegisterBirthUIView.view;
        var model = view.viewModel;
        model.registerableStartYear = Corvel.NativeUtilities.SystemTime.GetDeviceUtcNow().ToLocalTime().Year;
        model.registerableEndYear = EarliestYear;
        model.actRegist = OnToHCShopRegisterAgeAction;
        model.actReturn = OnToBackAction;
        model.actChangedRegisterableYear = OnChangeYear;
        model.actChangedRegisterableMonth = OnChangeMonth;
        model.actChangedRegisterableDay = OnChangeDay;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalHCShopRegisterBirthUIView);
        parameter = null;
    }

    public abstract void OnToHCShopRegisterAge();

    public abstract void OnToBack();

    public void OnToHCShopRegisterAgeAction() => Close(OnToHCShopRegisterAge);

    public void OnToBackAction() => Close(OnToBack);

    public void OnChangeYear()
    {
        NormalizeDate();
        EnableRegister();
    }

    public void OnChangeMonth()
    {
        NormalizeDate();
        EnableRegister();
    }

    public void OnChangeDay() => EnableRegister();

    /// <summary>Once year, month and day are all chosen, offers as many days as that month has.</summary>
    public void NormalizeDate()
    {
        var model = modalHCShopRegisterBirthUIView.view.viewModel;
        // A month or year outside the calendar would make the month's length throw and end the game; the lists offer
        // none, so the bounds only keep a stray text from doing so.
        if (
            !int.TryParse(model.registeredYear, NumberStyles.Integer, CultureInfo.InvariantCulture, out var year)
            || !int.TryParse(model.registeredMoth, NumberStyles.Integer, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(model.registeredDay, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            || month is < 1 or > 12
            || year is < 1 or > 9999
        )
            return;
        model.registerableDaysInMonth = System.DateTime.DaysInMonth(year, month);
    }

    /// <summary>Reads the chosen texts as year/month/day into <see cref="birthday"/>; the zero date when they make none.</summary>
    public bool VerifyDate(ref System.DateTime birthday)
    {
        var model = modalHCShopRegisterBirthUIView.view.viewModel;
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2}",
            model.registeredYear,
            model.registeredMoth,
            model.registeredDay
        );
        var parsed = System.DateTime.TryParseExact(
            text,
            "yyyy/M/d",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        );
        birthday = parsed ? date : default;
        return parsed;
    }

    private void EnableRegister() =>
        modalHCShopRegisterBirthUIView.view.SetEnabledRegisterButton(VerifyDate(ref birthday));

    private void Close(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalHCShopRegisterBirthUIView, ViewModel.ModalHCShopRegisterBirth>(
            modalHCShopRegisterBirthUIView,
            then
        );
}
