/// <summary>The stored values of an effect whose only setting is how much of it is mixed in.</summary>
public abstract class MixPostEffectParameter : PostEffectParameter
{
    public float Mix;
}
