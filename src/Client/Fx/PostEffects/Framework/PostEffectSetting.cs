using Engine;

/// <summary>A whole chain: which effects, with which values. Only <see cref="Parameters"/> is applied.</summary>
public class PostEffectSetting : Asset
{
    public PostEffectBundle Bundle;
    public int Size = 1;
    public bool UseRenderTexture = true;
    public bool FlipFinalPass;
    public bool UseFinalPass = true;
    public List<PostEffectParameter> Parameters = [];

    public void Clear() => Parameters.Clear();
}
