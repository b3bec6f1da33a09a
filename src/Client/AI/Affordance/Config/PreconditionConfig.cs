/*
 * Names a precondition and carries its parameter as an untyped object.
 */
namespace Affordance;

public class PreconditionConfig
{
    public string Precondition { get; set; }
    public object Parameter { get; set; }
}
