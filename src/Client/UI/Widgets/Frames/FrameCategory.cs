/// <summary>How a frame selector last chose its frame.</summary>
public enum FrameCategory
{
    Label = 0,
    Num = 1,
}
