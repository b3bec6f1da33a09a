/// <summary>One named event that a touch raises, with the value passed along.</summary>
public class InputList
{
    public string mInputName = "";
    public string mInputValue = "";
}
