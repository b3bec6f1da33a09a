using Corvel.Tessaly.Animation;

/// <summary>The low-rarity weapon cut-in timings, one per element, found by name ("cutin_params_fire", ...).</summary>
public class VEKRarityLowCutinParamsCollection
    : ObjectCollection<VEKRarityLowCutinParams, VEKRarityLowCutinParamsCollection> { }
