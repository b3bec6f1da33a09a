using Engine;

/// <summary>The cut-in of a character's force ability; declared with no fields yet.</summary>
public class FACutinParams : Asset { }
