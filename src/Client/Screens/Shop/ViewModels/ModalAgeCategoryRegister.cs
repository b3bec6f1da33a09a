namespace Nemor.ViewModel;

/// <summary>The menu's birthday entry: the years offered, the days offered, the chosen options and the buttons.</summary>
public class ModalAgeCategoryRegister : ViewModel
{
    public int registerableStartYear;
    public int registerableEndYear;
    public int registerableDays = ModalHCShopRegisterBirth.MaxDaysInMonth;
    public string selectYear;
    public string selectMonth;
    public string selectDay;
    public System.Action actOk;
    public System.Action actReturn;
    public System.Action actChangedYear;
    public System.Action actChangedMonth;
    public System.Action actChangedDay;
}
