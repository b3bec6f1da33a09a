/*
 * Shader names become integer ids in static initialisers; each string must match its shader
 * property exactly, and only two carry a leading underscore.
 */
using Engine;

namespace Corvel.PostEffect;

/// <summary>Property ids that several effects share, computed once.</summary>
public static class ShadersIDs
{
    public static readonly int MainTex = Shader.PropertyToID("_MainTex");
    public static readonly int DepthCopy = Shader.PropertyToID("DepthCopy");
    public static readonly int LinearDepth = Shader.PropertyToID("LinearDepth");
    public static readonly int Depth = Shader.PropertyToID("_DepthTexture");
}
