namespace CHFSM;

/// <summary>Marker of every parameter class of the tree.</summary>
public interface Parameter { }
