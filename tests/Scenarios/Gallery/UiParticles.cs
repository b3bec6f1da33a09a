using Engine;
using Engine.UI;

namespace Scenarios.Gallery;

/// <summary>
/// Draws a particle emitter among the canvases at its sorting order. The emitter lives in surface units in front of an
/// orthographic camera that builds its quads each frame and draws nothing itself; its turn comes between the canvases.
/// </summary>
public sealed class UiParticles : Behaviour, ISortedDrawable
{
    public ParticleEmitter? emitter;
    public Camera? eye;
    public Material? material;
    public int order;

    public int sortingOrder => order;

    public SceneObject? owner => sceneObject;

    /// <summary>Times it was drawn, to tell that its turn came.</summary>
    public int draws { get; private set; }

    public void Draw(IGraphicsDevice device)
    {
        if (emitter is null || eye is null || material is null || emitter.mesh.vertexCount == 0)
            return;
        device.SetCamera(eye.viewMatrix, eye.projectionMatrix);
        device.DrawMesh(emitter.mesh, 0, material, Matrix4x4.identity);
        draws++;
    }

    protected override void OnEnable() => UIRenderer.Register(this);

    protected override void OnDisable() => UIRenderer.Unregister(this);
}
