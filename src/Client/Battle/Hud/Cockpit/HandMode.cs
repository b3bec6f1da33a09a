/// <summary>The weapon panel's own side numbering; note it counts the other way round from the view model's.</summary>
public enum HandMode
{
    Left = 0,
    Right = 1,
}
