using Engine;

/// <summary>A projectile's data asset. Only the impact it hits with is declared so far.</summary>
public class ShotParameter : Asset
{
    /// <summary>The hit volume of the shot, and the shape of its fake character when it is a target.</summary>
    public CreateImpactEventParameter ImpactParam = new();
}
