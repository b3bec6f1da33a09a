namespace Engine.Audio;

/// <summary>
/// A data asset of named output groups. Group names may be paths ("Master/Se"); lookups also match the last part.
/// Each copy of the asset has groups of its own, with their own volumes.
/// </summary>
public sealed class SoundMixer : Asset
{
    /// <summary>The group names, in order.</summary>
    public List<string> groups = [];

    private List<MixerGroup>? made;

    public IReadOnlyList<MixerGroup> allGroups => Made();

    public MixerGroup AddGroup(string groupName)
    {
        var list = Made();
        groups.Add(groupName);
        var group = new MixerGroup(this, groupName);
        list.Add(group);
        return group;
    }

    /// <summary>The groups whose name, or whose last path part, equals <paramref name="path"/>, in order.</summary>
    public MixerGroup[] FindMatchingGroups(string path) =>
        Made().Where(g => g.name == path || g.name.EndsWith("/" + path, StringComparison.Ordinal)).ToArray();

    // Groups are made on first use, so that a mixer filled from data gets them without a loading step.
    private List<MixerGroup> Made()
    {
        if (made is not null && made.Count == groups.Count)
            return made;
        made = groups.Select(name => new MixerGroup(this, name)).ToList();
        return made;
    }
}
