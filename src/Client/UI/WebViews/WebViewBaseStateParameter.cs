namespace Nemor;

/// <summary>Marks the parameter of a state that shows a page of the game or of the publisher.</summary>
public interface WebViewBaseStateParameter { }
