/// <summary>One loading tip as the loading view shows it.</summary>
public class Tips
{
    public uint identifer;
    public string title = "";
    public string assetString = "";
    public string description = "";
}
