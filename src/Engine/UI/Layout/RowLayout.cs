namespace Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override int mainAxis => 0;
}
