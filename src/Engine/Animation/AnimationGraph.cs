using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Clips and a mixer driving one object tree, stepped by hand: nothing moves until <see cref="Evaluate"/> is
/// called. Each step advances the clips that feed the output, fires their events, and writes the weighted blend
/// of their curves. With <see cref="applyRootMotion"/>, the root's own position and rotation curves are not
/// written; their change over the step is left in <see cref="deltaPosition"/> and <see cref="deltaRotation"/> for
/// the owner to move the object by.
/// </summary>
public sealed class AnimationGraph
{
    private readonly Dictionary<ClipBinding, (float sum, float weight)> blend = [];
    private readonly List<(ClipNode node, float weight)> feeding = [];
    private object? source;

    public AnimationGraph(SceneObject root, string name = "graph")
    {
        this.root = root;
        this.name = name;
    }

    /// <summary>Advances only through <see cref="Evaluate"/>; otherwise its animator steps it with the frame.</summary>
    public bool manualUpdate = true;

    /// <summary>The name of what the graph writes into, for callers that name it.</summary>
    public string outputName = "output";

    public SceneObject root { get; }

    public string name { get; }

    public bool isPlaying { get; private set; }

    public bool isValid { get; private set; } = true;

    public bool applyRootMotion;

    public Vector3 deltaPosition { get; private set; }

    public Quaternion deltaRotation { get; private set; } = Quaternion.identity;

    public ClipNode CreateClip(AnimationClip clip) => new(this, clip);

    public MixerNode CreateMixer(int inputCount = 2) => new(inputCount);

    /// <summary>What the output plays: a clip node, a mixer, or nothing.</summary>
    public void SetSource(ClipNode? clip) => source = clip;

    public void SetSource(MixerNode? mixer) => source = mixer;

    /// <summary>True when the output plays something.</summary>
    public bool hasSource => source is not null;

    public void Play() => isPlaying = isValid;

    public void Stop() => isPlaying = false;

    public void Destroy()
    {
        isValid = false;
        isPlaying = false;
        source = null;
    }

    /// <summary>Steps by <paramref name="deltaTime"/> (0 re-applies the current pose) when playing.</summary>
    public void Evaluate(float deltaTime)
    {
        deltaPosition = Vector3.zero;
        deltaRotation = Quaternion.identity;
        if (!isPlaying || !root)
            return;
        Gather();
        foreach (var (node, _) in feeding)
            node.Advance(deltaTime, root, fireEvents: true);
        if (feeding.Count == 1 && DistinctBindings(feeding[0].node.clip))
        {
            EvaluateOne(feeding[0].node, feeding[0].weight);
            return;
        }
        blend.Clear();
        var moved = Vector3.zero;
        var turned = Quaternion.identity;
        foreach (var (node, weight) in feeding)
        {
            Accumulate(node, weight);
            if (applyRootMotion)
            {
                var (step, turn) = RootStep(node);
                moved += step * weight;
                turned = Quaternion.Slerp(Quaternion.identity, turn, weight) * turned;
            }
        }
        var writes = new PropertyBinder.Pass(root);
        foreach (var (binding, (sum, weight)) in blend)
            if (weight > 0f)
                writes.Write(binding, sum / weight);
        writes.End();
        deltaPosition = moved;
        deltaRotation = turned;
    }

    /// <summary>
    /// One clip alone, whose curves each name their own binding: the blend would sum each value once and divide it
    /// by its one weight, so the same sums are made here without the table (whose keys hash their paths), and written
    /// in the clip's order, as the table would give them back.
    /// </summary>
    private void EvaluateOne(ClipNode node, float weight)
    {
        var clip = node.clip;
        var local = clip.LocalTime(node.time);
        var curves = clip.curves;
        values.Clear();
        for (var i = 0; i < curves.Count; i++)
        {
            var curve = curves[i];
            values.Add(
                applyRootMotion && IsRootMotion(curve.binding) ? float.NaN : 0f + curve.curve.Evaluate(local) * weight
            );
        }
        var moved = Vector3.zero;
        var turned = Quaternion.identity;
        if (applyRootMotion)
        {
            var (step, turn) = RootStep(node);
            moved += step * weight;
            turned = Quaternion.Slerp(Quaternion.identity, turn, weight) * turned;
        }
        var total = 0f + weight;
        // Every value is worked out before the first is written, as the blend does: a write may wake or stop objects.
        var writes = new PropertyBinder.Pass(root);
        for (var i = 0; i < values.Count && i < curves.Count; i++)
            if (total > 0f && !(applyRootMotion && IsRootMotion(curves[i].binding)))
                writes.Write(curves[i].binding, values[i] / total);
        writes.End();
        deltaPosition = moved;
        deltaRotation = turned;
    }

    private readonly List<float> values = [];

    // Whether a clip's curves name each binding once, as clips set curve by curve always do; worked out again when
    // its list of curves is replaced or grows.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        AnimationClip,
        DistinctCheck
    > distinctChecks = [];

    private sealed class DistinctCheck
    {
        public List<ClipCurve>? curves;
        public int count = -1;
        public bool distinct;
    }

    private static bool DistinctBindings(AnimationClip clip)
    {
        var check = distinctChecks.GetOrCreateValue(clip);
        if (ReferenceEquals(check.curves, clip.curves) && check.count == clip.curves.Count)
            return check.distinct;
        var seen = new HashSet<ClipBinding>();
        var distinct = true;
        foreach (var curve in clip.curves)
            distinct &= seen.Add(curve.binding);
        check.curves = clip.curves;
        check.count = clip.curves.Count;
        check.distinct = distinct;
        return distinct;
    }

    private void Gather()
    {
        feeding.Clear();
        if (source is ClipNode clip && clip.isValid)
            feeding.Add((clip, 1f));
        if (source is not MixerNode mixer)
            return;
        for (var i = 0; i < mixer.inputCount; i++)
            if (mixer.GetInput(i) is { isValid: true } input && mixer.GetInputWeight(i) > 0f)
                feeding.Add((input, mixer.GetInputWeight(i)));
    }

    private void Accumulate(ClipNode node, float weight)
    {
        var local = node.clip.LocalTime(node.time);
        foreach (var curve in node.clip.curves)
        {
            if (applyRootMotion && IsRootMotion(curve.binding))
                continue;
            // One lookup of the binding, whose key hashes its path and property, for both the read and the write.
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(blend, curve.binding, out _);
            entry = (entry.sum + curve.curve.Evaluate(local) * weight, entry.weight + weight);
        }
    }

    private static bool IsRootMotion(ClipBinding binding) =>
        binding.path.Length == 0
        && binding.component is null
        && (
            binding.property.StartsWith("localPosition", StringComparison.Ordinal)
            || binding.property.StartsWith("localRotation", StringComparison.Ordinal)
        );

    /// <summary>How far the root curves moved between the node's previous and current time, across a loop's end too.</summary>
    private static (Vector3 step, Quaternion turn) RootStep(ClipNode node)
    {
        var clip = node.clip;
        var span = clip.duration;
        var from = node.previousTime;
        var to = node.time;
        if (!clip.loop || span <= 0f || MathF.Floor(from / span) == MathF.Floor(to / span))
            return Between(clip, clip.LocalTime(from), clip.LocalTime(to));
        // Across the end: from here to the end, then from the start to here.
        var (tail, tailTurn) = Between(clip, clip.LocalTime(from), span);
        var (head, headTurn) = Between(clip, 0f, clip.LocalTime(to));
        return (tail + head, headTurn * tailTurn);
    }

    private static (Vector3, Quaternion) Between(AnimationClip clip, float a, float b)
    {
        var pa = RootPose(clip, a);
        var pb = RootPose(clip, b);
        return (pb.position - pa.position, pb.rotation * Quaternion.Inverse(pa.rotation));
    }

    private static (Vector3 position, Quaternion rotation) RootPose(AnimationClip clip, float time)
    {
        var p = Vector3.zero;
        var q = new Vector4(0f, 0f, 0f, 1f);
        foreach (var curve in clip.curves)
        {
            if (!IsRootMotion(curve.binding))
                continue;
            var value = curve.curve.Evaluate(time);
            var channel = curve.binding.property[^1] switch
            {
                'x' => 0,
                'y' => 1,
                'z' => 2,
                _ => 3,
            };
            if (curve.binding.property.StartsWith("localPosition", StringComparison.Ordinal))
                p[channel] = value;
            else
                q[channel] = value;
        }
        return (p, Quaternion.Normalize(new Quaternion(q.x, q.y, q.z, q.w)));
    }
}
