/*
 * Names an operator and carries its parameter as an untyped object.
 */
namespace Affordance;

public class OperatorConfig
{
    public string Operator { get; set; }
    public object Parameter { get; set; }
}
