using Engine;

/// <summary>One layer of an effect: a shape with the values its recipe line gives, the others from the shape.</summary>
public sealed class ParticleLayerRecipe
{
    public ParticleShapeKind shape;
    public int line;
    public Color colorFrom = Color.white;
    public Color colorTo = new(1f, 1f, 1f, 0f);
    public int count;
    public float rate;
    public float speed;
    public float size;
    public float grow = 1f;
    public float life;
    public float radius;
    public float height;
    public float gravity;
    public float delay;
    public float spread;
    public bool loop;
    public bool upward;
}
