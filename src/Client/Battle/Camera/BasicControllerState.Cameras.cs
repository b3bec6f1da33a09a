// The battle's virtual cameras, made with the context.
public partial class BasicControllerState { }
