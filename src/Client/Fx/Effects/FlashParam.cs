using Engine;

namespace Corvel.Effect;

/// <summary>One screen flash that an effect asks for when it starts; times in frames of 1/60 s.</summary>
public class FlashParam : Asset
{
    public string Description;
    public bool Mute;
    public float Delay;
    public float Duration;
    public Curve Value;
    public Color Color = Color.white;
}
