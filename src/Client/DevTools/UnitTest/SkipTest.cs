namespace SceneUnitTest;

/// <summary>The class names of test cases to leave out, as given on the command line after "-Skip".</summary>
public static class SkipTest
{
    public static List<string> GetSkipList() => GetSkipList(Environment.GetCommandLineArgs());

    public static List<string> GetSkipList(IEnumerable<string> arguments)
    {
        var names = new List<string>();
        var listing = false;
        foreach (var argument in arguments)
        {
            if (argument is "-Skip" or "-skip")
            {
                listing = true;
            }
            else if (argument.StartsWith('-'))
            {
                listing = false;
            }
            else if (listing)
            {
                names.Add(argument);
            }
        }
        return names;
    }
}
