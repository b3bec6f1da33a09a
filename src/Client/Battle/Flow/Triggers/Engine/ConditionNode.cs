namespace Corvel.AssetLink;

/// <summary>
/// A condition that compares a keyed value of the monitor with its own value (the monitor's value on the left), or
/// asks its predicate when it is <see cref="ConditionType.CUSTOM"/>. The game's conditions override <see cref="Match"/>.
/// </summary>
public class ConditionNode : IConditionNode
{
    public string key = "";
    public ConditionValue value;
    public readonly List<ConditionNode> children = new();
    public ConditionType condType = ConditionType.GREATER;
    public Func<ConditionNode, string, IMonitor, bool> handle;

    public void Append(ConditionNode child) => children.Add(child);

    public virtual bool Match(ILinker node, IMonitor monitor)
    {
        if (condType == ConditionType.CUSTOM)
            return handle(this, key, monitor);
        if (value == null)
            return false;
        return value.valueType switch
        {
            ConditionValueType.INT => Compare(monitor.GetInt(key), value.intValue),
            ConditionValueType.FLOAT => Compare(monitor.GetFloat(key), value.floatValue),
            ConditionValueType.STRING => Equality(
                string.Equals(monitor.GetString(key), value.stringValue, StringComparison.Ordinal)
            ),
            ConditionValueType.BOOL => Equality(monitor.GetBool(key) == value.boolValue),
            _ => throw new NotImplementedException("not implemented"),
        };
    }

    // The operators themselves, not an ordering: a float that is not a number then matches nothing but unequal.
    private bool Compare<T>(T left, T right)
        where T : System.Numerics.INumber<T> =>
        condType switch
        {
            ConditionType.EQUALS => left == right,
            ConditionType.GREATER => left > right,
            ConditionType.GREATERTHAN_EQUALS => left >= right,
            ConditionType.LESS => left < right,
            ConditionType.LESSTHAN_EQUALS => left <= right,
            ConditionType.NOT_EQUALS => left != right,
            _ => throw new ArgumentOutOfRangeException(nameof(condType), condType, null),
        };

    private bool Equality(bool equal) =>
        condType switch
        {
            ConditionType.EQUALS => equal,
            ConditionType.NOT_EQUALS => !equal,
            ConditionType.GREATER => throw new InvalidOperationException(
                "sematic exeption. greater does not support this node"
            ),
            ConditionType.GREATERTHAN_EQUALS => throw new InvalidOperationException(
                "sematic exeption. greater than equals does not support this node"
            ),
            ConditionType.LESS => throw new InvalidOperationException(
                "sematic exeption. less does not support this node"
            ),
            ConditionType.LESSTHAN_EQUALS => throw new InvalidOperationException(
                "sematic exeption. less than equals does not support this node"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(condType), condType, null),
        };
}
