using Engine;

/// <summary>The cut-in of a finest art; declared with no fields yet.</summary>
public class FinestArtsCutinParams : Asset { }
