using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// The closed set of decoders that turn stored entries into objects, by kind. "bytes" and "json" give a
/// <see cref="TextAsset"/>, "clip" an <see cref="AnimationClip"/>; other layers register their own kinds (templates, pictures) at start-up.
/// </summary>
public static class BundleAssetDecoders
{
    private static readonly Dictionary<string, Func<string, byte[], EngineObject?>> Decoders = new(
        StringComparer.Ordinal
    )
    {
        ["bytes"] = static (name, data) => Text(name, data),
        ["json"] = static (name, data) => Text(name, data),
        ["txt"] = static (name, data) => Text(name, data),
        [AnimationClipDecoder.Kind] = static (name, data) => AnimationClipDecoder.Decode(name, data),
    };

    private static readonly Dictionary<string, Staged> StagedDecoders = new(StringComparer.Ordinal);

    private static readonly List<Action<IReadOnlyList<EngineObject>>> Linkers = [];

    // Fewer entries than this are decoded in turn: handing them to workers costs more than it saves.
    private const int FewestPrepared = 2;

    private static TextAsset Text(string name, byte[] data) => new() { name = name, bytes = data };

    /// <summary>Adds a step that runs once all objects of a bundle are decoded, to bind objects to their siblings.</summary>
    public static void RegisterLinker(Action<IReadOnlyList<EngineObject>> linker)
    {
        if (!Linkers.Contains(linker))
            Linkers.Add(linker);
    }

    /// <summary>Runs every linker over the objects of one bundle.</summary>
    public static void Link(IReadOnlyList<EngineObject> objects)
    {
        foreach (var linker in Linkers)
            linker(objects);
    }

    /// <summary>Adds or replaces the decoder of a kind.</summary>
    public static void Register(string kind, Func<string, byte[], EngineObject?> decoder)
    {
        Decoders[kind] = decoder;
        StagedDecoders.Remove(kind);
    }

    /// <summary>
    /// Adds or replaces the decoder of a kind whose work is in two stages: <paramref name="prepare"/> makes no engine
    /// object and touches nothing shared, so the entries of a bundle are prepared on worker threads side by side;
    /// <paramref name="finish"/> turns what one prepared into the object, on the calling thread, in the stored order.
    /// <paramref name="discard"/> releases what was prepared for a finish that does not come.
    /// </summary>
    public static void RegisterStaged(
        string kind,
        Func<byte[], object?> prepare,
        Func<string, object?, byte[], EngineObject?> finish,
        Action<object?> discard
    )
    {
        Decoders[kind] = (name, data) => finish(name, prepare(data), data);
        StagedDecoders[kind] = new Staged(prepare, finish, discard);
    }

    public static bool IsKnown(string kind) => Decoders.ContainsKey(kind);

    /// <summary>
    /// The decoded objects of entries, in their order, as <see cref="Decode"/> gives each: the entries of staged kinds
    /// are prepared first, on worker threads at once, and each is finished in its turn. A failure of a preparation
    /// reaches the caller at its entry's turn, as it would have in order.
    /// </summary>
    public static EngineObject?[] DecodeAll(IReadOnlyList<BundleEntry> entries) => DecodeAll(entries, null);

    /// <summary>
    /// The same, with what <see cref="PrepareAll"/> made for these entries beforehand, which this call takes over; an
    /// entry that has nothing prepared is decoded as <see cref="DecodeAll(IReadOnlyList{BundleEntry})"/> would.
    /// </summary>
    internal static EngineObject?[] DecodeAll(IReadOnlyList<BundleEntry> entries, PreparedEntries? ahead)
    {
        var prepared = ahead?.TakeFor(entries) ?? new Prepared?[entries.Count];
        var staged = new List<int>();
        for (var i = 0; i < entries.Count; i++)
            if (prepared[i] is null && StagedDecoders.ContainsKey(entries[i].kind))
                staged.Add(i);
        if (staged.Count >= FewestPrepared)
            Parallel.ForEach(staged, i => prepared[i] = Prepare(StagedDecoders[entries[i].kind], entries[i].data));
        var decoded = new EngineObject?[entries.Count];
        var next = 0;
        try
        {
            for (; next < entries.Count; next++)
                decoded[next] = prepared[next] is { } ready ? Finish(entries[next], ready) : Decode(entries[next]);
        }
        finally
        {
            // A failed entry's finish released its own; what was prepared for the entries after it is left over.
            for (var i = next + 1; i < entries.Count; i++)
                if (prepared[i] is { failure: null } left)
                    StagedDecoders[entries[i].kind].discard(left.value);
        }
        return decoded;
    }

    private static EngineObject? Decode(BundleEntry entry) => Decode(entry.kind, entry.name, entry.data);

    /// <summary>
    /// Prepares every entry of a staged kind now, side by side, on the calling thread and workers: a transfer does
    /// this on its own thread, so that decoding the bundle later leaves the main thread only the finishing. What is
    /// prepared is held for one <see cref="DecodeAll(IReadOnlyList{BundleEntry}, PreparedEntries)"/> of the same
    /// entries, or released by <see cref="PreparedEntries.Discard"/>; null when no entry is of a staged kind.
    /// </summary>
    internal static PreparedEntries? PrepareAll(IReadOnlyList<BundleEntry> entries)
    {
        var staged = new List<int>();
        for (var i = 0; i < entries.Count; i++)
            if (StagedDecoders.ContainsKey(entries[i].kind))
                staged.Add(i);
        if (staged.Count == 0)
            return null;
        var prepared = new Prepared?[entries.Count];
        var decoders = staged.Select(i => StagedDecoders[entries[i].kind]).ToArray();
        Parallel.For(0, staged.Count, n => prepared[staged[n]] = Prepare(decoders[n], entries[staged[n]].data));
        return new PreparedEntries(entries, prepared, decoders, staged);
    }

    /// <summary>What was prepared ahead for the entries of one bundle, taken once or discarded once.</summary>
    internal sealed class PreparedEntries
    {
        private readonly IReadOnlyList<BundleEntry> entries;
        private readonly Staged[] decoders;
        private readonly List<int> staged;
        private Prepared?[]? prepared;

        internal PreparedEntries(
            IReadOnlyList<BundleEntry> entries,
            Prepared?[] prepared,
            Staged[] decoders,
            List<int> staged
        )
        {
            this.entries = entries;
            this.prepared = prepared;
            this.decoders = decoders;
            this.staged = staged;
        }

        /// <summary>The prepared values for these very entries, once; null when taken or discarded already.</summary>
        internal Prepared?[]? TakeFor(IReadOnlyList<BundleEntry> of)
        {
            if (!ReferenceEquals(of, entries))
                return null;
            var taken = prepared;
            prepared = null;
            return taken;
        }

        /// <summary>Releases what no decoding took.</summary>
        public void Discard()
        {
            if (prepared is not { } left)
                return;
            prepared = null;
            for (var n = 0; n < staged.Count; n++)
                if (left[staged[n]] is { failure: null } value)
                    decoders[n].discard(value.value);
        }
    }

    private static Prepared Prepare(Staged decoder, byte[] data)
    {
        try
        {
            return new Prepared(decoder.prepare(data), null);
        }
        catch (Exception e)
        {
            return new Prepared(null, ExceptionDispatchInfo.Capture(e));
        }
    }

    private static EngineObject? Finish(BundleEntry entry, Prepared ready)
    {
        ready.failure?.Throw();
        var decoded = StagedDecoders[entry.kind].finish(entry.name, ready.value, entry.data);
        if (decoded is not null)
            decoded.name = entry.name;
        return decoded;
    }

    internal sealed record Staged(
        Func<byte[], object?> prepare,
        Func<string, object?, byte[], EngineObject?> finish,
        Action<object?> discard
    );

    internal sealed record Prepared(object? value, ExceptionDispatchInfo? failure);

    /// <summary>The decoded object, or null for an unknown kind or a decoder that refused the bytes.</summary>
    public static EngineObject? Decode(string kind, string name, byte[] data)
    {
        if (!Decoders.TryGetValue(kind, out var decoder))
        {
            Log.Warning($"No decoder for \"{name}\" of kind \"{kind}\".");
            return null;
        }
        var decoded = decoder(name, data);
        if (decoded is not null)
            decoded.name = name;
        return decoded;
    }
}
