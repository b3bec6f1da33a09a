/// <summary>How a <see cref="ReflectImage"/> mirrors its sprite.</summary>
public enum Orienrtation
{
    Horizontal = 0,
    Vertical = 1,
    Both = 2,
}
