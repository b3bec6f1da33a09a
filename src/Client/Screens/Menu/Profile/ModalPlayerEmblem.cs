namespace Nemor.ViewModel;

/// <summary>The emblem picker's model.</summary>
public class ModalPlayerEmblem : ProfilePick { }
