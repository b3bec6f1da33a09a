namespace Nemor.ViewModel;

/// <summary>The name editor's model.</summary>
public class ModalPlayerName : ViewModel, ITextEdit
{
    // Empty, not none, until the owner fills it: the field shows the model's text as it stands.
    public string textPlayerName = "";
    public Engine.UI.InputValidator actValidateInput;
    public System.Action actEdit;
    public System.Action actReturn;
    public System.Action actOk;

    string ITextEdit.text
    {
        get => textPlayerName;
        set => textPlayerName = value;
    }

    Engine.UI.InputValidator ITextEdit.actValidateInput
    {
        get => actValidateInput;
        set => actValidateInput = value;
    }

    System.Action ITextEdit.actEdit
    {
        get => actEdit;
        set => actEdit = value;
    }

    System.Action ITextEdit.actReturn
    {
        get => actReturn;
        set => actReturn = value;
    }

    System.Action ITextEdit.actOk
    {
        get => actOk;
        set => actOk = value;
    }
}
