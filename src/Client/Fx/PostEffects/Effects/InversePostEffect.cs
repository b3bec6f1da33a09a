namespace Corvel.PostEffect;

/// <summary>The picture's colours inverted, mixed in by Mix.</summary>
public class InversePostEffect : MixPostEffect<InversePostEffectParameter>
{
    public override string Name => "Inverse";

    protected override string MaterialBag => "inverse";
}
