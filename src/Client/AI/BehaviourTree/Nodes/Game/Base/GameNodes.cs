using Corvel.BehaviourTree;
using Engine;

/// <summary>What the game's nodes share: board keys, the comparison of threshold decorators and value texts.</summary>
public static class GameNodes
{
    public const string OwnerKey = "owner";

    /// <summary>v compared with t; an operator outside the enumeration never passes.</summary>
    public static bool Compare(BehaviourTree.Operator op, float v, float t) =>
        op switch
        {
            BehaviourTree.Operator.IS_GREATERTHAN_EQUALS => v >= t,
            BehaviourTree.Operator.IS_GREATERTHAN => v > t,
            BehaviourTree.Operator.IS_EQUALS => Mathf.Approximately(v, t),
            BehaviourTree.Operator.IS_LESSTHAN => v < t,
            BehaviourTree.Operator.IS_LESSTHAN_EQUALS => v <= t,
            BehaviourTree.Operator.NOT_EQUAL => !Mathf.Approximately(v, t),
            _ => false,
        };

    public static int ParseInt(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) =>
        float.Parse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The words true or false in any letter case, blanks around allowed.</summary>
    public static bool ParseBool(string text) => bool.Parse(text);
}
