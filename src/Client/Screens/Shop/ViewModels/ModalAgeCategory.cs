namespace Nemor.ViewModel;

/// <summary>The menu's age category: the sentence to show, and its two buttons.</summary>
public class ModalAgeCategory : ViewModel
{
    public string ageCategory;
    public System.Action actReturn;
    public System.Action actOk;
}
