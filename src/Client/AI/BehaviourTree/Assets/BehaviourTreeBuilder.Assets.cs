/*
 * Reads a stored tree back into the representation that LoadFromYamlObject takes. Convert recurses
 * from the top node through the children, taking a composite's class from its stored kind, and the
 * class of an action, decorator or service from the type of its parameter record. Records are
 * handed on by reference, so the representation shares them with the asset.
 */
namespace Corvel.BehaviourTree;

public partial class BehaviourTreeBuilder
{
    // An action is named by the class of its record, so a stored action without one names nothing to make.
    private const string NoActionRecord = "a stored action holds no parameter record: ";

    /// <summary>Converts a stored tree asset into its representation; names are not stored, so none are set.</summary>
    public static RootNodeYamlRepresentation LoadYaml(BehaviourTreeDataFormat asset) =>
        new() { Rule = Convert(asset.Node.Children[0]) };

    private static NodeYamlRepresentation Convert(BehaviourBasicSerializeNode stored)
    {
        if (stored is BehaviourActionNodeContainer action)
        {
            // Covers both a missing container and a container with an empty record.
            var record = action.ActionParameter?.Parameter
                ?? throw new InvalidOperationException(NoActionRecord + action.name);
            return new NodeYamlRepresentation
            {
                Action = RecordClassName(record),
                Parameter = record,
                Decorators = ConvertDecorators(action.DecoratorParameterList),
            };
        }
        var className = BehaviourDataFormat.NodeClassName(stored.BehaviourNodeType);
        // An entry with neither Node nor Action stands for a node that can't be mapped: MakeChild
        // returns null for it and MakeChildren leaves it out, while MakeTop throws.
        if (className == null || stored is not IStoredComposite composite)
            return new NodeYamlRepresentation();
        return new NodeYamlRepresentation
        {
            Node = className,
            BlockInterrupt = composite.BlockInterrupt,
            GateKey = composite.GateKey,
            MaxCount = composite.MaxCount,
            Decorators = ConvertDecorators(composite.Decorators),
            Services = ConvertServices(composite.Services),
            Children = composite.Children.Select(Convert).ToArray(),
        };
    }

    private static DecoratorYamlRepresentation[] ConvertDecorators(List<BehaviourParameterContainer> list) =>
        list.Select(c => new DecoratorYamlRepresentation
            {
                Decorator = RecordClassName(c.Parameter),
                Parameter = c.Parameter,
            })
            .ToArray();

    private static ServiceYamlRepresentation[] ConvertServices(List<BehaviourParameterContainer> list) =>
        list.Select(c => new ServiceYamlRepresentation
            {
                Service = RecordClassName(c.Parameter),
                Parameter = c.Parameter,
            })
            .ToArray();

    /// <summary>
    /// Undoes the naming rule of the records: Game.WaitParameter gives "Game.Wait". Replace drops
    /// the word wherever it occurs in the name, so a node class must not contain "Parameter"
    /// itself.
    /// </summary>
    private static string RecordClassName(object record) =>
        record == null
            ? null
            : ClassRegistry<object>.NameOf(record.GetType()).Replace("Parameter", "", StringComparison.Ordinal);
}
