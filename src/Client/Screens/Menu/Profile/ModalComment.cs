namespace Nemor.ViewModel;

/// <summary>The comment editor's model.</summary>
public class ModalComment : TextEdit { }
