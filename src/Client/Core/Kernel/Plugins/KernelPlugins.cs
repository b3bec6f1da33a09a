using Engine;

/// <summary>A configuration asset listing plug-in names; nothing reads it.</summary>
public class KernelPlugins : Asset
{
    public List<string> Plugins = [];
}
