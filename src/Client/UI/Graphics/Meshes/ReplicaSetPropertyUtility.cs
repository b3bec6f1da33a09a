/*
 * Compares a field passed by reference with a new value and overwrites it only on a difference;
 * UnMaskableImage's setters use the result to decide whether the mesh must be rebuilt.
 */
using Engine;

/// <summary>Assign-when-changed helpers: each stores the value and answers true only when it differs.</summary>
public static class ReplicaSetPropertyUtility
{
    public static bool SetColor(ref Color currentValue, Color newValue)
    {
        // Exact comparison without tolerance: a change from 0.5 to 0.5001 in one channel counts.
        if (
            currentValue.r == newValue.r
            && currentValue.g == newValue.g
            && currentValue.b == newValue.b
            && currentValue.a == newValue.a
        )
            return false;
        currentValue = newValue;
        return true;
    }

    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct
    {
        if (currentValue.Equals(newValue))
            return false;
        currentValue = newValue;
        return true;
    }

    public static bool SetClass<T>(ref T currentValue, T newValue)
        where T : class
    {
        // Testing for null first keeps Equals from being called on a null current value.
        if ((currentValue is null && newValue is null) || (currentValue is not null && currentValue.Equals(newValue)))
            return false;
        currentValue = newValue;
        return true;
    }
}
