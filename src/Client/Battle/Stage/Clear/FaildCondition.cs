/// <summary>A way to fail a stage.</summary>
public class FaildCondition
{
    public enum EType
    {
        TimeUp = 0,
        DeadAll = 1,
        DeadSupporter = 2,
    }
}
