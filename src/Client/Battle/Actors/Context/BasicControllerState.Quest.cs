// Which quest the battle plays; the stage build writes it and the battle flow reads it.
public partial class BasicControllerState
{
    public uint QuestId;

    public int QuestLevel;

    public uint EventId;

    public Nemor.EventType EventType;
}
