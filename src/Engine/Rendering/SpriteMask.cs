namespace Engine;

/// <summary>Masks the sprites whose sorting orders lie between its back order and its front order.</summary>
public sealed class SpriteMask : Behaviour
{
    public int frontSortingOrder;

    public int backSortingOrder;
}
