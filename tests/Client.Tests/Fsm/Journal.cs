namespace FlowTests;

/// <summary>The calls the test tree's handlers saw, in order.</summary>
public sealed class Journal
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}
