/*
 * Selects ConditionNode's test; string and bool values accept only EQUALS and NOT_EQUALS.
 */
namespace Corvel.AssetLink;

public enum ConditionType
{
    EQUALS = 0,
    GREATER = 1,
    GREATERTHAN_EQUALS = 2,
    LESS = 3,
    LESSTHAN_EQUALS = 4,
    NOT_EQUALS = 5,
    CUSTOM = 6,
}
