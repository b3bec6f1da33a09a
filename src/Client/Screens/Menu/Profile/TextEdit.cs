namespace Nemor.ViewModel;

/// <summary>One text to edit: the text, the field's per-character filter and the actions of the edit, return and OK.</summary>
public abstract class TextEdit : ViewModel
{
    /// <summary>The text being edited: the player's name or comment.</summary>
    public abstract string text { get; set; }

    /// <summary>Runs after the field's own filter on every typed character.</summary>
    public Engine.UI.InputValidator actValidateInput;
    public System.Action actEdit;
    public System.Action actReturn;
    public System.Action actOk;
}
