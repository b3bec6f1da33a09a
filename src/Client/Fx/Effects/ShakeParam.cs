using Engine;

namespace Corvel.Effect;

/// <summary>One camera shake that an effect asks for when it starts; times in frames of 1/60 s.</summary>
public class ShakeParam
{
    public enum ShakeType
    {
        Random = 0,
        Vertical = 1,
        Horizontal = 2,
        Forward = 3,
    }

    public bool Mute;
    public string Description;
    public ShakeType Type;
    public int Delay;
    public int Duration;

    /// <summary>Amplitude over the shake's life; absent gives a decaying sine.</summary>
    public Curve Value;
    public float Multiply = 1f;
}
