using Engine;
using Engine.UI;

// The battle's touch input: the gesture machine of the scene and the processor that writes the controlled
// player's board, made when the battle's online state is entered.
public partial class BasicControllerState
{
    private const string TouchMachineName = "TouchMachine";
    private const string NoTouchMachine = "TouchMachine sceneobject doesn't have TouchMachine.";

    /// <summary>Takes the scene's gesture machine and puts a processor over the controlled player's board on it.</summary>
    public void SetupTouchMachine(Image touchEffect1, Image touchEffect2)
    {
        var machineObject = SceneObject.Find(TouchMachineName);
        if (!machineObject)
        {
            return;
        }
        var machine = machineObject.GetComponent<TouchMachine>();
        if (machine == null)
        {
            Log.Info(NoTouchMachine);
            return;
        }
        touchMachine = machine;
        var board = Player != null ? Player.BlackboardComponent?.BlackBoard : null;
        touchProcessor = new GameBundle.TouchProcessor(board, ScreenRatio, touchEffect1, touchEffect2);
        touchProcessor.RegisterCallback(machine);
    }
}
