namespace Nemor.ViewModel;

/// <summary>The name entry of the tutorial: the text of the field and the owner's hooks.</summary>
public class TutorialPlayerName : ViewModel
{
    public string textPlayerName = "";
    public Engine.UI.InputValidator actValidateInput;
    public System.Action actOnFinished;
    public System.Action actEdit;
    public System.Action actOk;
}
