namespace Corvel.BehaviourTree;

/// <summary>The base of every decorator's parameter record; the flag tells when it is evaluated.</summary>
public class BasicDecoratorParmaeter : IBehaviourDecoratorParameter
{
    public DecoratorFlag flag = DecoratorFlag.ON_READY;

    public DecoratorFlag Flag
    {
        get => flag;
        set => flag = value;
    }
}
