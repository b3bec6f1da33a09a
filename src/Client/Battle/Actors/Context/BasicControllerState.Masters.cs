using Nemor;

// The master tables that the battle reads, handed over by the stage build.
public partial class BasicControllerState { }
