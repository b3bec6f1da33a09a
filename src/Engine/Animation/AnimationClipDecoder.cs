using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads a stored animation clip: its length, whether it loops, its curves and its events.
/// <code>
/// { "length": 0.4, "loop": false,
///   "curves": [ { "path": "model", "property": "alpha", "component": "CanvasGroup", "linear": true,
///                 "keys": [[0, 0], [0.4, 1]] } ],
///   "events": [ { "time": 0.6, "function": "Send", "text": "pause" },
///               { "time": 0.9, "function": "OnObjectEvent", "object": "spark" } ] }
/// </code>
/// An event's "object" names an object of the clip's own bundle that the event hands over; it is bound by
/// <see cref="LinkObjects"/> once the whole bundle is read.
/// A key is [time, value] or [time, value, in-tangent, out-tangent]; keys without tangents are flat, so two of
/// them ease in and out. A "linear" curve runs straight from key to key instead. A component is named as templates
/// name it; a curve without one writes the object's transform.
/// </summary>
public static class AnimationClipDecoder
{
    public const string Kind = "clip";

    /// <summary>The clip the bytes hold; a malformed file is a <see cref="FormatException"/> that says what is wrong.</summary>
    public static AnimationClip Decode(string name, byte[] data)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(data);
        }
        catch (JsonException bad)
        {
            throw new FormatException($"the clip {name} is not readable: {bad.Message}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"the clip {name} is not a record");
            var clip = new AnimationClip { name = name };
            foreach (var field in root.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "length":
                        clip.length = Number(field.Value, name, "length");
                        break;
                    case "loop":
                        clip.loop = field.Value.ValueKind == JsonValueKind.True;
                        break;
                    case "curves":
                        foreach (var curve in Items(field.Value, name, "curves"))
                            AddCurve(clip, curve, name);
                        break;
                    case "events":
                        foreach (var item in Items(field.Value, name, "events"))
                            clip.AddEvent(Event(item, name));
                        break;
                    default:
                        throw new FormatException($"the clip {name} has no field {field.Name}");
                }
            }
            if (clip.curves.Count == 0 && clip.events.Count == 0)
                throw new FormatException($"the clip {name} has neither curves nor events");
            if (clip.length < 0f)
                throw new FormatException($"the clip {name} has a negative length");
            return clip;
        }
    }

    private static void AddCurve(AnimationClip clip, JsonElement item, string name)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new FormatException($"a curve of {name} is not a record");
        var path = Text(item, "path") ?? "";
        var property = Text(item, "property") ?? throw new FormatException($"a curve of {name} names no property");
        Type? component = null;
        if (Text(item, "component") is { } componentName)
        {
            if (!ComponentRegistry.TryResolve(componentName, out var type))
                throw new FormatException($"{name}: no component is called {componentName}");
            component = type;
        }
        var keys = new List<Keyframe>();
        if (!item.TryGetProperty("keys", out var keyList))
            throw new FormatException($"{name}: the curve of {property} has no keys");
        foreach (var key in Items(keyList, name, "keys"))
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() is not (2 or 4))
                throw new FormatException(
                    $"{name}: a key of {property} is not [time, value] or [time, value, in, out]"
                );
            var parts = key.EnumerateArray().Select(part => Number(part, name, property)).ToArray();
            keys.Add(
                parts.Length == 4 ? new Keyframe(parts[0], parts[1], parts[2], parts[3]) : new(parts[0], parts[1])
            );
        }
        if (keys.Count == 0)
            throw new FormatException($"{name}: the curve of {property} has no keys");
        for (var i = 1; i < keys.Count; i++)
            if (keys[i].time <= keys[i - 1].time)
                throw new FormatException($"{name}: the keys of {property} do not move forward in time");
        if (item.TryGetProperty("linear", out var linear) && linear.ValueKind == JsonValueKind.True)
            Straighten(keys);
        clip.SetCurve(path, property, new Curve([.. keys]), component);
    }

    // Each key leaves along the segment after it and arrives along the one before it; the outer ends stay flat.
    private static void Straighten(List<Keyframe> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            key.inTangent = i == 0 ? 0f : Slope(keys[i - 1], keys[i]);
            key.outTangent = i == keys.Count - 1 ? 0f : Slope(keys[i], keys[i + 1]);
            keys[i] = key;
        }
    }

    private static float Slope(Keyframe from, Keyframe to) => (to.value - from.value) / (to.time - from.time);

    private static AnimationEvent Event(JsonElement item, string name)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new FormatException($"an event of {name} is not a record");
        var function = Text(item, "function") ?? throw new FormatException($"an event of {name} names no function");
        if (!item.TryGetProperty("time", out var time))
            throw new FormatException($"{name}: the event {function} has no time");
        var made = new AnimationEvent { time = Number(time, name, function), functionName = function };
        if (Text(item, "text") is { } text)
            made.stringParameter = text;
        if (item.TryGetProperty("int", out var whole))
            made.intParameter = (int)Number(whole, name, function);
        if (item.TryGetProperty("float", out var real))
            made.floatParameter = Number(real, name, function);
        if (item.TryGetProperty("object", out var named))
            made.objectReferenceName =
                named.ValueKind == JsonValueKind.String && named.GetString() is { Length: > 0 } objectName
                    ? objectName
                    : throw new FormatException($"{name}: the event {function} names its object by no name");
        return made;
    }

    /// <summary>
    /// Binds the objects the events of a bundle's clips name to the objects of that bundle, by name. A name the
    /// bundle lacks leaves the event without an object, and says so.
    /// </summary>
    public static void LinkObjects(IReadOnlyList<EngineObject> objects)
    {
        foreach (var clip in objects.OfType<AnimationClip>())
        foreach (var animationEvent in clip.events)
        {
            if (animationEvent.objectReferenceName.Length == 0)
                continue;
            var named = animationEvent.objectReferenceName;
            animationEvent.objectReferenceParameter = objects.FirstOrDefault(candidate =>
                candidate != clip && candidate.name == named
            );
            if (animationEvent.objectReferenceParameter is null)
                Log.Error(
                    $"The event '{animationEvent.functionName}' of clip '{clip.name}' names the object '{named}', which is not in its bundle."
                );
        }
    }

    private static JsonElement.ArrayEnumerator Items(JsonElement value, string name, string what) =>
        value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray()
            : throw new FormatException($"{name}: {what} is not a list");

    private static string? Text(JsonElement item, string field) =>
        item.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static float Number(JsonElement value, string name, string what) =>
        value.ValueKind == JsonValueKind.Number
            ? value.GetSingle()
            : throw new FormatException(
                string.Format(CultureInfo.InvariantCulture, "{0}: {1} is not a number", name, what)
            );
}
