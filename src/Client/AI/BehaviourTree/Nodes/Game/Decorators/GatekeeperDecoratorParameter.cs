/*
 * Carries the key that GatekeeperDecorator puts to the feature gate.
 */
using Corvel.BehaviourTree;

public class GatekeeperDecoratorParameter : BasicDecoratorParmaeter
{
    public string name;
    public string key;
}

public sealed class GatekeeperDecoratorParameterContainer
    : BehaviourParameterContainer<GatekeeperDecoratorParameter> { }
