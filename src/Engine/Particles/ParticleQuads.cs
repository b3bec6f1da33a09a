/*
 * Turns an emitter's live particles into world-space quads facing one camera. The emitter runs
 * Build before drawing for a camera; its own draw and ParticleLayer then use the mesh with an
 * identity matrix. Each Build overwrites the last, so the quads face only the camera prepared most
 * recently.
 */
namespace Engine;

/// <summary>Builds the camera-facing quads of a set of particles into one mesh.</summary>
internal sealed class ParticleQuads
{
    private Vector3[] positions = [];
    private Vector2[] uvs = [];
    private Color32[] colors = [];
    private int[] indices = [];

    public Mesh mesh { get; } = new() { name = "Particles" };

    public void Build(List<Particle> live, Vector3 origin, Transform eye, Curve? size, Color end)
    {
        var count = live.Count;
        // The lengths must match exactly, because the whole arrays go to the mesh and spare
        // entries would still show dead particles.
        if (positions.Length != count * 4)
        {
            positions = new Vector3[count * 4];
            uvs = new Vector2[count * 4];
            colors = new Color32[count * 4];
            indices = new int[count * 6];
        }
        var right = eye.right;
        var up = eye.up;
        for (var i = 0; i < count; i++)
        {
            var p = live[i];
            var t = p.age01;
            // Corners lie this far either side of the centre: size 0.2 at a curve value of 0.5
            // gives 0.05.
            var half = p.size * (size?.Evaluate(t) ?? 1f) * 0.5f;
            var spin = Quaternion.AngleAxis(p.rotation, eye.forward);
            var r = spin * right * half;
            var u = spin * up * half;
            var centre = origin + p.position;
            var v = i * 4;
            positions[v] = centre - r - u;
            positions[v + 1] = centre + r - u;
            positions[v + 2] = centre - r + u;
            positions[v + 3] = centre + r + u;
            uvs[v] = new Vector2(0f, 0f);
            uvs[v + 1] = new Vector2(1f, 0f);
            uvs[v + 2] = new Vector2(0f, 1f);
            uvs[v + 3] = new Vector2(1f, 1f);
            var c = (Color32)Color.Lerp(p.colorFrom, end, t);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
            var k = i * 6;
            // Two triangles share the diagonal from v + 1 to v + 2 and wind the same way.
            indices[k] = v;
            indices[k + 1] = v + 2;
            indices[k + 2] = v + 1;
            indices[k + 3] = v + 1;
            indices[k + 4] = v + 2;
            indices[k + 5] = v + 3;
        }
        // The arrays go to the mesh as they are and stay this builder's: a system whose count holds makes no garbage.
        mesh.TakeFacingGeometry(positions, uvs, colors, indices);
    }
}
