namespace Nemor.ViewModel;

/// <summary>A birthday entry's marker, with nothing of its own.</summary>
public class RegisterBirth { }
