namespace Engine;

/// <summary>
/// A keyed curve, evaluated by cubic Hermite interpolation between keys sorted by time. A curve without keys gives 0;
/// one key gives its value everywhere. Keys are kept sorted; an infinite tangent holds the value (a step).
/// </summary>
[Serializable]
public sealed class Curve : IDeepCopy
{
    private List<Keyframe> keyList = [];

    public Curve() { }

    public Curve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>A copy of the keys, sorted by time. Setting sorts them.</summary>
    public Keyframe[] keys
    {
        get => keyList.ToArray();
        set
        {
            keyList = [.. value ?? []];
            keyList.Sort(static (a, b) => a.time.CompareTo(b.time));
        }
    }

    public int length => keyList.Count;

    public Keyframe this[int index] => keyList[index];

    public CurveWrap preWrapMode { get; set; } = CurveWrap.Clamp;

    public CurveWrap postWrapMode { get; set; } = CurveWrap.Clamp;

    /// <summary>A straight line between two points.</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static Curve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>An S-curve with flat ends.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Inserts a key; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < keyList.Count && keyList[index].time < key.time)
            index++;
        if (index < keyList.Count && keyList[index].time == key.time)
            return -1;
        keyList.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Replaces a key (it may move in the order); returns its new index. When another key already sits at the new
    /// time, the replacement keeps the old key's time and place, so the keys stay sorted.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = keyList[index];
        keyList.RemoveAt(index);
        var newIndex = AddKey(key);
        if (newIndex >= 0)
            return newIndex;
        key.time = old.time;
        keyList.Insert(index, key);
        return index;
    }

    public void RemoveKey(int index) => keyList.RemoveAt(index);

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var keys = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keyList);
        var count = keys.Length;
        if (count == 0)
            return 0f;
        if (count == 1)
            return keys[0].value;
        var first = keys[0].time;
        var last = keys[count - 1].time;
        time = Wrap(time, first, last);
        if (time <= first)
            return keys[0].value;
        if (time >= last)
            return keys[count - 1].value;
        var upper = FirstKeyAtOrAfter(keys, time);
        return Interpolate(keys[upper - 1], keys[upper], time);
    }

    /// <summary>
    /// The first key after the first whose time is not before <paramref name="time"/>, which lies strictly inside the
    /// curve's span. Clips evaluate their curves every frame, and a baked motion has a key or more a frame, so the
    /// sorted keys are halved rather than walked: the key found is the same one a walk from the start would stop at.
    /// </summary>
    private static int FirstKeyAtOrAfter(ReadOnlySpan<Keyframe> keys, float time)
    {
        // keys[low - 1].time < time and keys[high].time >= time hold throughout.
        var low = 1;
        var high = keys.Length - 1;
        while (low < high)
        {
            var middle = low + ((high - low) >> 1);
            if (keys[middle].time < time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    object IDeepCopy.DeepCopy(ValueCopier copier) =>
        new Curve
        {
            keyList = [.. keyList],
            preWrapMode = preWrapMode,
            postWrapMode = postWrapMode,
        };

    private float Wrap(float time, float first, float last)
    {
        var span = last - first;
        if (span <= 0f)
            return first;
        var mode =
            time < first ? preWrapMode
            : time > last ? postWrapMode
            : CurveWrap.Clamp;
        return mode switch
        {
            CurveWrap.Loop => first + Mathf.Repeat(time - first, span),
            CurveWrap.PingPong => first + Mathf.PingPong(time - first, span),
            _ => time,
        };
    }

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
            return a.value;
        var span = b.time - a.time;
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}
