using System.Globalization;

public partial class SequencerDataFormat
{
    private const string ParameterSuffix = "Parameter";
    private const string UnsupportedEvent = "未対応のシーケンサーイベントです: ";

    /// <summary>Builds a definition asset from the tree form; containers are named sequence_event_count.</summary>
    public static SequencerDataFormat CreateInstanceFromYaml(SequencerActionParameterYamlRepresentation sequencer)
    {
        var result = new SequencerDataFormat();
        // The tree reader leaves a definition list, node or layer list that the file leaves out as none; each reads as
        // empty, as the binary writer takes it.
        foreach (var node in sequencer.Definitions ?? [])
        {
            if (node?.Layers == null)
                continue;
            var sequence = new SequencerActionDataFormat { Name = node.Name };
            var counters = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var layer in node.Layers)
            {
                if (layer?.Events == null)
                    continue;
                foreach (var ev in layer.Events)
                    sequence.Events.Add(ConvertEvent(node.Name, ev, counters));
            }
            result.Definitions.Add(sequence);
        }
        return result;
    }

    private static SequencerActionEventDataFormat ConvertEvent(
        string sequenceName,
        SequencerActionParameterYamlEvent ev,
        Dictionary<string, int> counters
    )
    {
        var record = ev.Parameter ?? throw new InvalidOperationException("sequencer event without a parameter record");
        var className = ClassRegistry<object>.NameOf(record.GetType());
        var cut = className.LastIndexOf(ParameterSuffix, StringComparison.Ordinal);
        // A record class without the suffix keeps its whole name; no container is named after it, so it fails below
        // as unsupported instead of breaking on the cut.
        var eventName = cut >= 0 ? className[..cut] : className;
        var containerName = className + "Container";
        if (!SequencerEventClasses.Containers.TryGet(containerName, out var entry))
            throw new InvalidOperationException(UnsupportedEvent + containerName);
        var container = entry.Create();
        counters.TryGetValue(eventName, out var count);
        counters[eventName] = ++count;
        container.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", sequenceName, eventName, count);
        container.Store(record);
        return new SequencerActionEventDataFormat { Name = eventName, Parameter = container };
    }
}
