using Engine;

/// <summary>The cut-in of a low-rarity weapon skill; declared with no fields yet.</summary>
public class VEKRarityLowCutinParams : Asset { }
