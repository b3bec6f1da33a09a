using Corvel.Effect;

public partial class BasicControllerState { }
