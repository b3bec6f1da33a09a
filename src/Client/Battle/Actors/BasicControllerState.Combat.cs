// What the combat rules read of the battle context.
public partial class BasicControllerState { }
