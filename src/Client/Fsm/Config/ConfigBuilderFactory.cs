namespace CHFSM;

/// <summary>Editor hook of the configuration format: a configuration asset that makes a configuration builder.</summary>
public abstract class ConfigBuilderFactory : Engine.Asset
{
    public abstract IConfigBuilder CreateConfigBuilder();
}
