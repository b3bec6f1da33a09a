using Engine;
using Engine.UI;

/// <summary>How much of a message text shows: the message commands move the visible length, the text draws that many characters.</summary>
public class NovelTextGenerator : Behaviour
{
    public Text text;

    [Stored]
    private float visibleLength;

    public float VisibleLength
    {
        get => visibleLength;
        set
        {
            visibleLength = value;
            if (text)
                text.maxVisibleCharacters = (int)value;
        }
    }
}
