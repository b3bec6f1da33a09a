namespace Corvel.PostEffect;

/// <summary>An old photograph's sepia tone, mixed in by Mix.</summary>
public class SepiaPostEffect : MixPostEffect<SepiaPostEffectParameter>
{
    public override string Name => "Sepia";

    protected override string MaterialBag => "sepia";
}
