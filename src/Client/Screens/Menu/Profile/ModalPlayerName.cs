namespace Nemor.ViewModel;

/// <summary>The name editor's model.</summary>
public class ModalPlayerName : TextEdit { }
