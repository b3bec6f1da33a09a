namespace Nemor.ViewModel;

/// <summary>One line of text to edit: what it held when opened, and the actions of the edit, OK and return.</summary>
public class TextEdit : ViewModel
{
    public string textDefault = "";
    public string text = "";
    public System.Action actEdit;
    public System.Action actOk;
    public System.Action actReturn;
}
