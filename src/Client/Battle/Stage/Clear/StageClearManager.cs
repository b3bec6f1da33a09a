/// <summary>The clear and fail conditions of the running stage.</summary>
public class StageClearManager
{
    public readonly List<ClearCondition.EType> ClearConditions = [];
    public readonly List<FaildCondition.EType> FaildConditions = [];

    public void AddClearCondition(ClearCondition.EType type) => ClearConditions.Add(type);

    public void AddFaildCondition(FaildCondition.EType type) => FaildConditions.Add(type);
}
