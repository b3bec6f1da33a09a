namespace Nemor.ViewModel;

/// <summary>The title picker's model.</summary>
public class ModalPlayerTitle : ProfilePick { }
