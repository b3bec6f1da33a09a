namespace Nemor.ViewModel;

/// <summary>One text to edit: the text, the field's per-character filter and the actions of the edit, return and OK.</summary>
// A model of one editor alone would declare its text first; the name and comment editors share this one model and
// view instead of two copies, so each text stands in its editor's own class after the shared actions: two copies of
// the edit's rules would have to be kept in step by hand, and one that drifted would check or send the two texts
// differently. Templates and code reach every field by name, never by place, so the order binds nothing.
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
