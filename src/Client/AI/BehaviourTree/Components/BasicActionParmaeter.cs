namespace Corvel.BehaviourTree;

/// <summary>The base of every action's parameter record.</summary>
public class BasicActionParmaeter : IBehaviourActionParameter
{
    public string name = "";

    public string Name
    {
        get => name;
        set => name = value;
    }
}
