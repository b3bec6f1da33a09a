/// <summary>The icon button of one weapon.</summary>
public class VekIconButton : IconButton { }
