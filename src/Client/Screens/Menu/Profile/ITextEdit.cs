namespace Nemor.ViewModel;

/// <summary>
/// One text to edit, as the shared editor view and the profile's owner see it: the text, the field's per-character
/// filter and the actions of the edit, return and OK. Each editor's model declares these as fields of its own.
/// </summary>
public interface ITextEdit
{
    /// <summary>The text being edited: the player's name or comment.</summary>
    string text { get; set; }

    /// <summary>Runs after the field's own filter on every typed character.</summary>
    Engine.UI.InputValidator actValidateInput { get; set; }

    System.Action actEdit { get; set; }

    System.Action actReturn { get; set; }

    System.Action actOk { get; set; }
}
