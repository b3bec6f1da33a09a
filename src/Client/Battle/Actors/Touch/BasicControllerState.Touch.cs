// The battle's touch processor, made when the battle's online state is entered.
public partial class BasicControllerState
{
    public GameBundle.TouchProcessor touchProcessor;
}
