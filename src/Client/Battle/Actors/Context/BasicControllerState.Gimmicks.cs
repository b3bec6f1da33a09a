// What the stage's gimmicks and triggers keep in the battle context, made with the context.
public partial class BasicControllerState { }
