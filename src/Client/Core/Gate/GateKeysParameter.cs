using Engine;

/// <summary>The limits of the behaviour-tree gate selectors and sequencers, by key.</summary>
public class GateKeysParameter : Asset
{
    public GateKeysParameterYamlRepresentation[] Selectors = [];
    public GateKeysParameterYamlRepresentation[] Sequencers = [];
}
