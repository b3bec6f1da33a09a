namespace Nemor.ViewModel;

/// <summary>One item for display.</summary>
public class Item : ViewModel { }
