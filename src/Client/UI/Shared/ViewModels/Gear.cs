namespace Nemor.ViewModel;

/// <summary>One piece of gear for display.</summary>
public class Gear : ViewModel { }
