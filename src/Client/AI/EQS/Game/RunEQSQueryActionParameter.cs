/*
 * Holds the board key under which FindSpotEQSAction stores its spot, and closes the generic
 * parameter container over this type.
 */
using Corvel.BehaviourTree;

public class RunEQSQueryActionParameter : BasicActionParmaeter
{
    /// <summary>The board key that receives the result.</summary>
    public string blackboardKey;

    public string BlackboardKey
    {
        get => blackboardKey;
        set => blackboardKey = value;
    }
}

public sealed class RunEQSQueryActionParameterContainer : BehaviourParameterContainer<RunEQSQueryActionParameter> { }
