namespace Nemor.ViewModel;

/// <summary>
/// A minor's birthday entry: the span of years offered, the days of the chosen month, the texts chosen so far (null
/// until chosen) and what its drop-downs and buttons call.
/// </summary>
public class ModalHCShopRegisterBirth : ViewModel
{
    public const int MaxDaysInMonth = 31;

    public int registerableStartYear;
    public int registerableEndYear;
    public int registerableDaysInMonth = MaxDaysInMonth;
    public string registeredYear;
    public string registeredMoth;
    public string registeredDay;
    public System.Action actChangedRegisterableYear;
    public System.Action actChangedRegisterableMonth;
    public System.Action actChangedRegisterableDay;
    public System.Action actReturn;
    public System.Action actRegist;
}
