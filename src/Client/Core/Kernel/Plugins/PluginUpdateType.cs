/// <summary>When in the frame a kernel plug-in runs.</summary>
public enum PluginUpdateType
{
    FIRST = 0,
    NORMAL = 1,
    LAST = 2,
}
