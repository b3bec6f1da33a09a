namespace Nemor.ViewModel;

/// <summary>The password for an issued take-over ID.</summary>
public class ModalTakeOverPassword : TakeOverCredentials { }
