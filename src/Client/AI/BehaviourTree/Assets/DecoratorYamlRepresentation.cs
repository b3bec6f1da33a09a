/*
 * Pairs a decorator's name with its still untyped parameter from YAML.
 */
namespace Corvel.BehaviourTree;

public class DecoratorYamlRepresentation
{
    public string Decorator { get; set; }
    public object Parameter { get; set; }
}
