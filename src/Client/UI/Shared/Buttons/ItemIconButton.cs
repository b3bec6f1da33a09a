/// <summary>The icon button of one item.</summary>
public class ItemIconButton : IconButton { }
