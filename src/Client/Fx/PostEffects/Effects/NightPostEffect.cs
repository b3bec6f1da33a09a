namespace Corvel.PostEffect;

/// <summary>A moonlit night: darker, bluer and less saturated, mixed in by Mix.</summary>
public class NightPostEffect : MixPostEffect<NightPostEffectParameter>
{
    public override string Name => "Night";

    protected override string MaterialBag => "night";
}
