// Which quest the battle plays; the stage build writes it and the battle flow reads it.
public partial class BasicControllerState { }
