namespace Corvel.HTN;

public class SetBooleanEffectorParameter { }

/// <summary>A placeholder effector that changes nothing.</summary>
public class SetBooleanEffector : IEffector<World>
{
    public void Apply(World w) { }

    public void SetParameter(object obj) { }
}
