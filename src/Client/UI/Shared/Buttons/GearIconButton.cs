/// <summary>The icon button of one gear.</summary>
public class GearIconButton : IconButton { }
