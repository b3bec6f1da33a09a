namespace Nemor.ViewModel;

/// <summary>The stand-alone shop's backdrop; it shows only its picture.</summary>
public class ModalHCShopBackground : ViewModel { }
