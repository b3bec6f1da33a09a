namespace Nemor.ViewModel;

/// <summary>A birthday and the age category it gives, to confirm.</summary>
public class ModalAgeCategoryRegisterConfirm : ViewModel
{
    public string birthday;
    public string ageCategory;
    public System.Action actCancel;
    public System.Action actOk;
}
