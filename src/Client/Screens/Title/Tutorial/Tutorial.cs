namespace Nemor.ViewModel;

/// <summary>The guide layer holds no data of its own.</summary>
public class Tutorial : ViewModel { }
