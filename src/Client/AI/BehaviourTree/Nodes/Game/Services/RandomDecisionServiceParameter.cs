/*
 * Names the board entry and the weights for RandomDecisionService's draw.
 */
using Corvel.BehaviourTree;

public class RandomDecisionServiceParameter : BasicServiceParmaeter
{
    public string blackboardName;
    /// <summary>
    /// Each position is a choice: "1,3" offers 0 and 1, with 1 three times as likely.
    /// </summary>
    public string commaSeparatedWeights;
}

public sealed class RandomDecisionServiceParameterContainer
    : BehaviourParameterContainer<RandomDecisionServiceParameter> { }
