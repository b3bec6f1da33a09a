namespace CHFSM;

/// <summary>Editor hook of the configuration format: something that produces a configuration.</summary>
public interface IConfigBuilder
{
    Config ToConfig();
}
