namespace Engine;

/// <summary>
/// Lets a chain of bones (hair, a cape, a tail) swing after the body: each bone's tip is a point that keeps its
/// momentum, is pulled back toward where the animation puts it, falls a little, keeps its length and stays out
/// of the sphere colliders. It steps at a fixed <see cref="updateRate"/>; a frame of 0 s changes nothing and a very long
/// frame runs at most <see cref="MaxStepsPerFrame"/> steps, so it never explodes.
/// </summary>
public sealed class SpringChain : Behaviour
{
    /// <summary>The most fixed steps one frame runs; the rest of a long frame is dropped.</summary>
    public const int MaxStepsPerFrame = 4;

    private Vector3[] tips = [];
    private Vector3[] previousTips = [];
    private Quaternion[] restRotations = [];
    private Quaternion[] posedRotations = [];
    private float carried;

    /// <summary>The bones from the chain's root outward; each one's child is the next.</summary>
    public Transform[] bones = [];

    /// <summary>Length past the last bone, along its direction, to the chain's free end.</summary>
    public float endLength = 0.1f;

    public float updateRate = 60f;

    /// <summary>How much of its speed a point loses each step (0 to 1).</summary>
    public float damping = 0.1f;

    /// <summary>How strongly a point is pulled to its animated place each step (0 to 1).</summary>
    public float elasticity = 0.1f;

    /// <summary>How stiffly a point keeps its animated direction (0 to 1), applied after the motion.</summary>
    public float stiffness = 0.1f;

    public Vector3 gravity = new(0f, -0.5f, 0f);

    /// <summary>Spheres (centre in world space, radius) that the chain stays out of.</summary>
    public List<(Transform centre, float radius)> colliders = [];

    /// <summary>The simulated end of each bone, in world space.</summary>
    public IReadOnlyList<Vector3> tipPositions => tips;

    protected override void Start() => ResetPose();

    /// <summary>Puts every point back where the animation has it, at rest.</summary>
    public void ResetPose()
    {
        restRotations = Array.ConvertAll(bones, static bone => bone.localRotation);
        posedRotations = (Quaternion[])restRotations.Clone();
        tips = new Vector3[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            tips[i] = AnimatedTip(i);
        previousTips = (Vector3[])tips.Clone();
        carried = 0f;
    }

    protected override void LateUpdate() => Advance(Time.deltaTime);

    /// <summary>Runs the fixed steps that <paramref name="deltaTime"/> seconds hold, then turns the bones to their points.</summary>
    public void Advance(float deltaTime)
    {
        if (bones.Length == 0 || updateRate <= 0f)
            return;
        if (tips.Length != bones.Length)
            ResetPose();
        RestoreUnanimated();
        if (!(deltaTime > 0f))
        {
            Pose();
            return;
        }
        var step = 1f / updateRate;
        carried += deltaTime;
        var steps = (int)MathF.Floor(carried / step);
        carried -= steps * step;
        if (steps > MaxStepsPerFrame)
            steps = MaxStepsPerFrame;
        for (var s = 0; s < steps; s++)
            StepOnce(step);
        Pose();
    }

    private void StepOnce(float step)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var anchor = i == 0 ? bones[0].position : tips[i - 1];
            var rest = AnimatedTip(i);
            var velocity = (tips[i] - previousTips[i]) * (1f - Math.Clamp(damping, 0f, 1f));
            previousTips[i] = tips[i];
            var next = tips[i] + velocity + gravity * (step * step) + (rest - tips[i]) * Math.Clamp(elasticity, 0f, 1f);
            next = Vector3.Lerp(next, anchor + (rest - AnimatedAnchor(i)), Math.Clamp(stiffness, 0f, 1f));
            next = Collide(next);
            var length = SegmentLength(i);
            var away = next - anchor;
            tips[i] = away.sqrMagnitude > 1e-10f ? anchor + away.normalized * length : rest;
        }
    }

    private Vector3 Collide(Vector3 point)
    {
        foreach (var (centre, radius) in colliders)
        {
            if (!centre)
                continue;
            var offset = point - centre.position;
            var distance = offset.magnitude;
            if (distance < radius && distance > 1e-6f)
                point = centre.position + offset / distance * radius;
        }
        return point;
    }

    // A bone that no animation wrote since the last frame goes back to its rest turn, so the chain keeps its shape.
    private void RestoreUnanimated()
    {
        for (var i = 0; i < bones.Length; i++)
            if (bones[i].localRotation == posedRotations[i])
                bones[i].localRotation = restRotations[i];
    }

    // Each bone is turned so its own axis toward its child points at its simulated tip.
    private void Pose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var animated = AnimatedTip(i) - bone.position;
            var simulated = tips[i] - bone.position;
            if (animated.sqrMagnitude < 1e-10f || simulated.sqrMagnitude < 1e-10f)
                continue;
            bone.rotation = Quaternion.FromToRotation(animated, simulated) * bone.rotation;
            posedRotations[i] = bone.localRotation;
        }
    }

    private Vector3 AnimatedAnchor(int i) => i == 0 ? bones[0].position : AnimatedTip(i - 1);

    private Vector3 AnimatedTip(int i)
    {
        if (i + 1 < bones.Length)
            return bones[i + 1].position;
        var bone = bones[i];
        var direction = bone.parent is { } parent ? bone.position - parent.position : bone.up;
        return bone.position + (direction.sqrMagnitude > 1e-10f ? direction.normalized : bone.up) * endLength;
    }

    private float SegmentLength(int i) => (AnimatedTip(i) - bones[i].position).magnitude;
}
