namespace ZUIScripts;

/// <summary>One option of a dropdown: its position and the text shown for it.</summary>
public struct ZUIDropDownOptionData
{
    public int index;
    public string value;
}
