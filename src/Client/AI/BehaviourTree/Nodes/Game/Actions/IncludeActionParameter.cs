using Corvel.BehaviourTree;

public class IncludeActionParameter : BasicActionParmaeter
{
    /// <summary>The included behaviour, with or without the ending ".ai.yaml".</summary>
    public string filePath;
}

public sealed class IncludeActionParameterContainer : BehaviourParameterContainer<IncludeActionParameter> { }
