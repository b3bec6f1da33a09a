namespace Engine.Audio;

/// <summary>A set of named output groups. Group names may be paths ("Master/Se"); lookups match the last part too.</summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> groups = [];

    public AudioMixer(string name, params string[] groupNames)
    {
        this.name = name;
        foreach (var groupName in groupNames)
            AddGroup(groupName);
    }

    public IReadOnlyList<AudioMixerGroup> allGroups => groups;

    internal override void DestroyNow() => MarkDestroyed();

    public AudioMixerGroup AddGroup(string groupName)
    {
        var group = new AudioMixerGroup(this, groupName);
        groups.Add(group);
        return group;
    }

    /// <summary>The groups whose name, or whose last path part, equals <paramref name="path"/>, in order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string path) =>
        groups.Where(g => g.name == path || g.name.EndsWith("/" + path, StringComparison.Ordinal)).ToArray();
}
