using Engine.UI;

namespace Engine;

/// <summary>
/// Draws a particle emitter among the canvases at its sorting order, as the canvases' own layers are drawn. The
/// emitter's quads face <see cref="eye"/>, which builds them each frame; the emitter should name no material of its
/// own, so that the world pass leaves it to this layer.
/// </summary>
public sealed class ParticleLayer : Behaviour, ISortedDrawable
{
    /// <summary>The emitter drawn; the one on the same object when left empty.</summary>
    public ParticleEmitter? emitter;

    /// <summary>The camera the particles are seen from.</summary>
    public Camera? eye;

    public Material? material;

    public int order;

    public int sortingOrder => order;

    public SceneObject? owner => sceneObject;

    /// <summary>Times the emitter was drawn, to tell that its turn came.</summary>
    public int draws { get; private set; }

    public void Draw(IGraphicsDevice device)
    {
        var source = emitter ? emitter : GetComponent<ParticleEmitter>();
        if (source is null || !source || eye is null || !eye || material is null || source.mesh.vertexCount == 0)
            return;
        device.SetCamera(eye.viewMatrix, eye.projectionMatrix);
        device.DrawMesh(new MeshDraw(source.mesh, 0, material, Matrix4x4.identity));
        draws++;
    }

    protected override void OnEnable() => UIRenderer.Register(this);

    protected override void OnDisable() => UIRenderer.Unregister(this);
}
