using System.Collections.Generic;

/// <summary>One message ready to show: its plain and ruby-tagged texts, where lines end and what waits where.</summary>
public class MessageBook
{
    public enum EventType
    {
        WAIT_TAP = 0,
        ERASE = 1,
        WAIT = 2,
    }

    public string Message = "";
    public string RawMessage = "";
    public List<int> LineEndLengths = new();
    public Dictionary<int, EventType> Events = new();
    public Dictionary<int, float> Values = new();
}
