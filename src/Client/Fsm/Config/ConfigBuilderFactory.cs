namespace CHFSM;

/// <summary>Editor hook of the configuration format: an asset that makes a configuration builder.</summary>
public abstract class ConfigBuilderFactory
{
    public abstract IConfigBuilder CreateConfigBuilder();
}
