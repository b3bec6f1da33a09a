using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Writes and reads animated values through <see cref="ClipBinding"/>s.</summary>
public static class PropertyBinder
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;
    private const string MaterialPrefix = "material.";

    /// <summary>Writes a value; a path or member that is not there is skipped, as a clip bound to another rig is.</summary>
    public static void Write(SceneObject root, ClipBinding binding, float value) =>
        WriteTo(Resolve(root, binding.path), binding, value);

    // Whether the write could have changed what a path names: only a transform's placement cannot.
    private static bool WriteTo(SceneObject? target, ClipBinding binding, float value)
    {
        if (target is null)
            return false;
        if (binding.component is null)
            return WriteObject(target, binding.property, value);
        if (target.GetComponent(binding.component) is { } component)
            WriteMember(component, binding.property, value);
        return true;
    }

    /// <summary>
    /// The writes of one pass over a clip's curves under one root, in order. A clip's curves come in runs on one
    /// object (a bone's position and rotation channels), so a path is looked up once for its run: the object found
    /// for the curve before is taken again while the path is the same and the write before it moved a transform
    /// only, which changes no name, parent or child, so the lookup would find the same object.
    /// </summary>
    /// <remarks>
    /// A bone's angle channels are gathered and its rotation set once when its run ends, with the angles each channel
    /// write in turn would have left: the rotation that three writes build one after the other is the one built from
    /// the last of them. Call <see cref="End"/> after the last write.
    /// </remarks>
    public struct Pass(SceneObject root)
    {
        private string? path;
        private SceneObject? target;
        private Transform? turning;
        private Vector3 angles;

        public void Write(ClipBinding binding, float value)
        {
            if (path is null || !string.Equals(path, binding.path, StringComparison.Ordinal))
            {
                target = Resolve(root, binding.path);
                path = binding.path;
            }
            if (target is not null && binding.component is null && EulerChannel(binding.property) is { } channel)
            {
                var t = target.transform;
                if (!ReferenceEquals(turning, t))
                {
                    End();
                    turning = t;
                    angles = Euler(t);
                }
                angles = With(angles, channel, value);
                return;
            }
            End();
            if (WriteTo(target, binding, value))
                path = null;
        }

        /// <summary>Sets the rotation whose angles are still gathered.</summary>
        public void End()
        {
            if (turning is null)
                return;
            SetEuler(turning, angles);
            turning = null;
        }
    }

    // The channel of a local angle that a property names, or null for any other property.
    private static int? EulerChannel(string property)
    {
        if (property == "active" || property.StartsWith(MaterialPrefix, StringComparison.Ordinal))
            return null;
        var (member, channel) = Split(property);
        return member == "localEulerAngles" ? channel : null;
    }

    /// <summary>Reads the current value, or null when the binding names nothing.</summary>
    public static float? Read(SceneObject root, ClipBinding binding)
    {
        var target = Resolve(root, binding.path);
        if (target is null)
            return null;
        if (binding.component is null)
            return ReadObject(target, binding.property);
        return target.GetComponent(binding.component) is { } component ? ReadMember(component, binding.property) : null;
    }

    private static SceneObject? Resolve(SceneObject root, string path) =>
        path.Length == 0 ? root : root.transform.Find(path)?.sceneObject;

    private static bool WriteObject(SceneObject target, string property, float value)
    {
        if (property == "active")
        {
            target.SetActive(value > 0.5f);
            return true;
        }
        if (property.StartsWith(MaterialPrefix, StringComparison.Ordinal))
        {
            WriteMaterial(target, property[MaterialPrefix.Length..], value);
            return true;
        }
        var t = target.transform;
        var (member, channel) = Split(property);
        switch (member)
        {
            case "localPosition":
                t.localPosition = With(t.localPosition, channel, value);
                break;
            case "localScale":
                t.localScale = With(t.localScale, channel, value);
                break;
            case "localEulerAngles":
                WriteEuler(t, channel, value);
                break;
            case "localRotation":
                var q = t.localRotation;
                var v = With(new Vector4(q.x, q.y, q.z, q.w), channel, value);
                t.localRotation = Quaternion.Normalize(new Quaternion(v.x, v.y, v.z, v.w));
                break;
        }
        return false;
    }

    // Angles written channel by channel are kept as written while the rotation is unchanged: read back from the
    // rotation, 170 degrees about x would come back as 10 with y and z turned half round, and the next channel
    // written would build on that.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Transform, EulerHint> eulerHints = [];

    private sealed class EulerHint
    {
        public Quaternion rotation;
        public Vector3 angles;
    }

    // The same rotation bit for bit is the same rotation; only another one needs the tolerant comparison.
    private static Vector3 Euler(Transform t) =>
        eulerHints.TryGetValue(t, out var hint)
        && (Same(hint.rotation, t.localRotation) || hint.rotation == t.localRotation)
            ? hint.angles
            : t.localEulerAngles;

    private static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    private static void WriteEuler(Transform t, int channel, float value) =>
        SetEuler(t, With(Euler(t), channel, value));

    private static void SetEuler(Transform t, Vector3 angles)
    {
        t.localEulerAngles = angles;
        var hint = eulerHints.GetOrCreateValue(t);
        hint.rotation = t.localRotation;
        hint.angles = angles;
    }

    private static float? ReadObject(SceneObject target, string property)
    {
        if (property == "active")
            return target.activeSelf ? 1f : 0f;
        if (property.StartsWith(MaterialPrefix, StringComparison.Ordinal))
        {
            var (name, channel) = Split(property[MaterialPrefix.Length..]);
            var material = target.GetComponent<Drawable>()?.OwnMaterial();
            return material is null ? null
                : channel < 0 ? material.GetFloat(name)
                : material.GetVector(name)[channel];
        }
        var t = target.transform;
        var (member, c) = Split(property);
        var q = t.localRotation;
        return member switch
        {
            "localPosition" => t.localPosition[c],
            "localScale" => t.localScale[c],
            "localEulerAngles" => Euler(t)[c],
            "localRotation" => new Vector4(q.x, q.y, q.z, q.w)[c],
            _ => null,
        };
    }

    private static void WriteMaterial(SceneObject target, string property, float value)
    {
        var material = target.GetComponent<Drawable>()?.OwnMaterial();
        if (material is null)
            return;
        var (name, channel) = Split(property);
        if (channel < 0)
            material.SetFloat(name, value);
        else
            material.SetVector(name, With(material.GetVector(name), channel, value));
    }

    private static void WriteMember(Component component, string property, float value)
    {
        var (name, channel) = Split(property);
        var type = component.GetType();
        if (type.GetField(name, Members) is { } field)
            field.SetValue(component, Converted(field.FieldType, field.GetValue(component), channel, value));
        else if (type.GetProperty(name, Members) is { CanWrite: true, CanRead: true } prop)
            prop.SetValue(component, Converted(prop.PropertyType, prop.GetValue(component), channel, value));
    }

    private static float? ReadMember(Component component, string property)
    {
        var (name, channel) = Split(property);
        var type = component.GetType();
        var current = type.GetField(name, Members)?.GetValue(component)
            ?? type.GetProperty(name, Members)?.GetValue(component);
        return current switch
        {
            float f => f,
            int i => i,
            bool b => b ? 1f : 0f,
            Vector2 v when channel >= 0 => v[channel],
            Vector3 v when channel >= 0 => v[channel],
            Vector4 v when channel >= 0 => v[channel],
            Color c when channel >= 0 => c[channel],
            _ => null,
        };
    }

    private static object? Converted(Type type, object? current, int channel, float value) =>
        current switch
        {
            _ when type == typeof(float) => value,
            _ when type == typeof(int) => (int)MathF.Round(value),
            _ when type == typeof(bool) => value > 0.5f,
            Vector2 v => With(v, channel, value),
            Vector3 v => With(v, channel, value),
            Vector4 v => With(v, channel, value),
            Color c => WithChannel(c, channel, value),
            _ => current,
        };

    /// <summary>"color.a" is ("color", 3); "x", "y", "z", "w" and "r", "g", "b", "a" name channels 0 to 3; none is -1.</summary>
    private static (string member, int channel) Split(string property)
    {
        // A clip's curves hold their property texts for as long as they live, so the same text comes back frame after
        // frame: a small table keyed by the text's identity answers without hashing its characters. Its entries are
        // whole objects, so a reader on another thread sees an old entry or a new one, never half of each.
        var slot = RuntimeHelpers.GetHashCode(property) & (recentSplits.Length - 1);
        if (recentSplits[slot] is { } recent && ReferenceEquals(recent.property, property))
            return (recent.member, recent.channel);
        var split = splitProperties.GetOrAdd(property, static p => SplitNew(p));
        recentSplits[slot] = new RecentSplit(property, split.member, split.channel);
        return split;
    }

    private sealed record RecentSplit(string property, string member, int channel);

    private static readonly RecentSplit?[] recentSplits = new RecentSplit?[256];

    // Clips name a small fixed set of properties and write them every frame: each is split once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        string,
        (string member, int channel)
    > splitProperties = new(StringComparer.Ordinal);

    private static (string member, int channel) SplitNew(string property)
    {
        var dot = property.LastIndexOf('.');
        if (dot < 0)
            return (property, -1);
        var channel = property[(dot + 1)..] switch
        {
            "x" or "r" => 0,
            "y" or "g" => 1,
            "z" or "b" => 2,
            "w" or "a" => 3,
            _ => -2,
        };
        return channel == -2 ? (property, -1) : (property[..dot], channel);
    }

    private static Vector2 With(Vector2 v, int channel, float value)
    {
        v[Math.Max(0, channel)] = value;
        return v;
    }

    private static Vector3 With(Vector3 v, int channel, float value)
    {
        v[Math.Max(0, channel)] = value;
        return v;
    }

    private static Vector4 With(Vector4 v, int channel, float value)
    {
        v[Math.Max(0, channel)] = value;
        return v;
    }

    private static Color WithChannel(Color c, int channel, float value)
    {
        var v = With(new Vector4(c.r, c.g, c.b, c.a), channel, value);
        return new Color(v.x, v.y, v.z, v.w);
    }
}
