using Engine;

/// <summary>Names the background that a weapon card's materials blend behind the weapon picture.</summary>
public class VekBackground : Behaviour
{
    public Texture2D BackgroundTexture;
}
