/// <summary>What the environment tells its host of each message shown or choice taken.</summary>
public class MessageInfo
{
    public string Name;
    public string Message;
    public bool IsQuestion;
}
