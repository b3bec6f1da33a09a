/*
 * Keeps the edited comment in one field, which the shared text property reads and writes.
 */
namespace Nemor.ViewModel;

/// <summary>The comment editor's model.</summary>
public class ModalComment : TextEdit
{
    public string textComment = "";

    public override string text
    {
        get => textComment;
        set => textComment = value;
    }
}
