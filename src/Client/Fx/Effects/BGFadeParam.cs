using Engine;

namespace Corvel.Effect;

/// <summary>How an effect darkens the scene's ambient colour while it plays and brings it back before it ends.</summary>
public class BGFadeParam : Asset
{
    private const int DefaultFadeFrames = 40;

    public Color BGFadeColor = Color.black;
    public int BGFadeOutDuration = DefaultFadeFrames;
    public int BGFadeInDuration = DefaultFadeFrames;
    public Curve BGFade;

    /// <summary>A guarded fade-in blocks other fade-ins until it ends.</summary>
    public bool Guard;
}
