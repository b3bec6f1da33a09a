/*
 * Names an effect and carries its parameter as an untyped object.
 */
namespace Affordance;

public class EffectConfig
{
    public string Effect { get; set; }
    public object Parameter { get; set; }
}
