using Engine;

/// <summary>The supporter's battle talk lines by message id; declared with what the stage build registers.</summary>
public class SupporterTalkBank : Behaviour
{
    public readonly List<(string Key, string Value, string Voice)> Lines = [];

    public void Register(string key, string value, string voice) => Lines.Add((key, value, voice));
}
