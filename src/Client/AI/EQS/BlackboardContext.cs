using Corvel.BehaviourTree;

namespace Corvel.EQS;

/// <summary>A board value of any kind but vector; none when the key is absent, a cast error when of another kind.</summary>
public class BlackboardContext<T> : IContext<T>
{
    public BlackBoard Blackboard;
    public string Key;

    public BlackboardContext() { }

    public BlackboardContext(BlackBoard blackboard, string key)
    {
        Blackboard = blackboard;
        Key = key;
    }

    public T Get()
    {
        var value = Blackboard.GetAny(Key);
        return value == null ? default : (T)value;
    }
}
