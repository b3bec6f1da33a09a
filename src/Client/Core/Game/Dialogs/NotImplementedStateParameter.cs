namespace Nemor;

/// <summary>The parameter of a state that stands for a feature this build does not offer yet.</summary>
public interface NotImplementedStateParameter { }
