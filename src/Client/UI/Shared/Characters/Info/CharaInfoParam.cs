using Engine;

/// <summary>One stat row of the character information modal: the base value and its level bonus, up or down.</summary>
public class CharaInfoParam : Behaviour
{
    public const int FrameNone = 0;
    public const int FrameUp = 1;
    public const int FrameDown = 2;

    public XIUIText textParam;
    public XIUIFrame upDownFrame;
    public XIUIText textUp;
    public XIUIText textDown;
}
