namespace Corvel.PostEffect;

/// <summary>An old photograph's sepia tone, mixed in by Mix.</summary>
public class SepiaPostEffect : MixPostEffect<SepiaPostEffectParameter>
{
    public override string Name => "Sepia";

    protected override string MaterialBag => "sepia";

    // The tone keeps the material's own mix until the setting first moves: a scene ramps it in from 0.
    protected override bool WritesMixAtInitialize => false;
}
