namespace Engine;

/// <summary>What a state animator is playing: the state, how far through it, and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string layerName, string stateName, float normalizedTime, float length)
{
    /// <summary>True for the state's name alone or with its layer ("Base Layer.End").</summary>
    public bool IsName(string name) => name == stateName || name == $"{layerName}.{stateName}";

    public string fullPath => $"{layerName}.{stateName}";
}
