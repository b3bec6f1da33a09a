/*
 * Names an effector class to create and its optional parameter.
 */
namespace Corvel.HTN;

public class EffectorConfig
{
    public string Name { get; set; }
    public object Parameter { get; set; }
}
