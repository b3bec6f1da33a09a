namespace Nemor.ViewModel;

/// <summary>The name editor's model.</summary>
public class ModalPlayerName : TextEdit
{
    public string textPlayerName = "";

    public override string text
    {
        get => textPlayerName;
        set => textPlayerName = value;
    }
}
