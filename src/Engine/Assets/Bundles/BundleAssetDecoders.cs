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

    private static readonly List<Action<IReadOnlyList<EngineObject>>> Linkers = [AnimationClipDecoder.LinkObjects];

    // Fewer entries than this are prepared in turn: handing them to workers costs more than it saves.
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
    /// are prepared first, on worker threads at once (or were already, by <see cref="PrepareAll"/>), and each is
    /// finished in its turn. A failure of a preparation reaches the caller at its entry's turn, as it would have in order.
    /// </summary>
    public static EngineObject?[] DecodeAll(IReadOnlyList<BundleEntry> entries) => DecodeAll(entries, null);

    internal static EngineObject?[] DecodeAll(IReadOnlyList<BundleEntry> entries, PreparedEntries? ahead)
    {
        var prepared = ahead?.entries ?? PrepareAll(entries).entries;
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
            Discard(prepared, next + 1);
        }
        return decoded;
    }

    /// <summary>
    /// Prepares the entries of staged kinds, side by side on worker threads, for a later <see cref="DecodeAll"/>. It
    /// touches no engine object, so any thread may run it: a transfer runs it on its own as the bundle arrives, and
    /// the main thread is left only the finishing. What is never finished goes back through <see cref="Discard"/>.
    /// </summary>
    internal static PreparedEntries PrepareAll(IReadOnlyList<BundleEntry> entries)
    {
        var prepared = new Prepared?[entries.Count];
        var staged = new List<(int index, Staged decoder)>();
        for (var i = 0; i < entries.Count; i++)
            if (StagedDecoders.TryGetValue(entries[i].kind, out var decoder))
                staged.Add((i, decoder));
        if (staged.Count >= FewestPrepared)
            Parallel.ForEach(staged, item => prepared[item.index] = Prepare(item.decoder, entries[item.index].data));
        else
            foreach (var (index, decoder) in staged)
                prepared[index] = Prepare(decoder, entries[index].data);
        return new PreparedEntries(prepared);
    }

    /// <summary>Releases what was prepared ahead and never finished.</summary>
    internal static void Discard(PreparedEntries prepared) => Discard(prepared.entries, 0);

    private static void Discard(Prepared?[] prepared, int from)
    {
        for (var i = from; i < prepared.Length; i++)
            if (prepared[i] is { failure: null } left)
                left.decoder.discard(left.value);
    }

    private static EngineObject? Decode(BundleEntry entry) => Decode(entry.kind, entry.name, entry.data);

    private static Prepared Prepare(Staged decoder, byte[] data)
    {
        try
        {
            return new Prepared(decoder, decoder.prepare(data), null);
        }
        catch (Exception e)
        {
            return new Prepared(decoder, null, ExceptionDispatchInfo.Capture(e));
        }
    }

    // The decoder that prepared an entry finishes it, even should its kind have been registered anew since.
    private static EngineObject? Finish(BundleEntry entry, Prepared ready)
    {
        ready.failure?.Throw();
        var decoded = ready.decoder.finish(entry.name, ready.value, entry.data);
        if (decoded is not null)
            decoded.name = entry.name;
        return decoded;
    }

    /// <summary>What <see cref="PrepareAll"/> made for the entries of one bundle, by entry; null where none.</summary>
    internal sealed class PreparedEntries(Prepared?[] entries)
    {
        internal Prepared?[] entries { get; } = entries;
    }

    internal sealed record Staged(
        Func<byte[], object?> prepare,
        Func<string, object?, byte[], EngineObject?> finish,
        Action<object?> discard
    );

    internal sealed record Prepared(Staged decoder, object? value, ExceptionDispatchInfo? failure);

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
