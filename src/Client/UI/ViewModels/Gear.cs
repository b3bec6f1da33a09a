namespace Nemor.ViewModel;

/// <summary>One piece of gear for display.</summary>
public partial class Gear : ViewModel { }
