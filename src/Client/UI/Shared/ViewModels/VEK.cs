namespace Nemor.ViewModel;

/// <summary>One weapon for display.</summary>
public class VEK : ViewModel { }
