namespace Nemor.ViewModel;

/// <summary>One item for display.</summary>
public partial class Item : ViewModel { }
