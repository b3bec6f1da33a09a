/*
 * Names a precondition class to create and its optional parameter.
 */
namespace Corvel.HTN;

public class PreconditionConfig
{
    public string Name { get; set; }
    public string Key { get; set; }
    public string Expected { get; set; }
    public object Parameter { get; set; }
}
