using Corvel.BehaviourTree;

/// <summary>Writes a value given as text to a board, as an int, float, bool or string.</summary>
public static class BoardText
{
    /// <summary>Writes nothing for a type index outside 0 to 3 (int, float, bool, string).</summary>
    public static void Write(BlackBoard board, string key, int valueType, string value)
    {
        switch (valueType)
        {
            case 0:
                board.SetInt(key, GameNodes.ParseInt(value));
                break;
            case 1:
                board.SetFloat(key, GameNodes.ParseFloat(value));
                break;
            case 2:
                board.SetBool(key, GameNodes.ParseBool(value));
                break;
            case 3:
                board.SetString(key, value);
                break;
        }
    }
}
