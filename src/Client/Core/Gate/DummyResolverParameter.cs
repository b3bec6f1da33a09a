namespace Corvel.Gatekeeper;

/// <summary>The parameter record of a dummy resolver in the gate's text form.</summary>
public class DummyResolverParameter
{
    public string Target { get; set; }
}
