/*
 * Holds one typed operand for ConditionNode, which switches on valueType to choose both the
 * monitor's keyed read and the field to compare.
 */
namespace Corvel.AssetLink;

/// <summary>The value a condition compares with; a factory sets one field and the matching type.</summary>
public class ConditionValue
{
    public float floatValue;
    public int intValue;
    public string stringValue;
    public bool boolValue;
    /// <summary>
    /// A value built without a factory counts as a float, so setting only intValue to 5 would
    /// compare with 0.
    /// </summary>
    public ConditionValueType valueType = ConditionValueType.FLOAT;

    public static ConditionValue Int(int value) => new() { intValue = value, valueType = ConditionValueType.INT };

    public static ConditionValue Float(float value) =>
        new() { floatValue = value, valueType = ConditionValueType.FLOAT };

    public static ConditionValue Bool(bool value) => new() { boolValue = value, valueType = ConditionValueType.BOOL };

    public static ConditionValue String(string value) =>
        new() { stringValue = value, valueType = ConditionValueType.STRING };
}
