using Engine;

/// <summary>The boss-finish staging of the world cut-in; declared with no fields yet.</summary>
public class BossFinishParams : Asset { }
