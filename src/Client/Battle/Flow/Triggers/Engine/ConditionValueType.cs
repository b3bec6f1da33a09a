/*
 * Tells ConditionNode which keyed read and which ConditionValue field to use.
 */
namespace Corvel.AssetLink;

public enum ConditionValueType
{
    INT = 0,
    FLOAT = 1,
    STRING = 2,
    BOOL = 3,
}
