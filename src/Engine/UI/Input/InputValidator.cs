namespace Engine.UI;

/// <summary>
/// Decides, one character at a time, what typing adds to an input field: returns the character to insert
/// (possibly changed) or '\0' to drop it.
/// </summary>
public delegate char InputValidator(string text, int charIndex, char addedChar);
