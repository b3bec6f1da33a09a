using Engine;

/// <summary>The cut-in of a high-rarity weapon skill; declared with no fields yet.</summary>
public class VEKRarityHighCutinParams : Asset { }
