using Engine;

/// <summary>The battle's cut-scene settings; declared with no fields yet.</summary>
public class CutSceneAssetContainer : Asset { }
