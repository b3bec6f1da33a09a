/*
 * Both commands run the same Enter, which deactivates the background picture if there is one and
 * then shows or hides the plain layer according to the Plain property that the off command
 * overrides.
 */
using Engine;
using Velloq;

/// <summary>"common_background_on": hides the picture and shows the plain layer, black at 200/255.</summary>
[ScenarioCommand]
public class ScenarioCommonBackgroundOnCommand : ScenarioCommandBase
{
    protected static readonly Color32 Shade = new(0, 0, 0, 200);

    public override string Name => "common_background_on";
    public override string Description => "Hides the picture and shows the plain layer, black at 200/255.";
    protected virtual bool Plain => true;

    public override void Enter(GValue[] args, VelloqVirtualMachine vm, ScenarioState state)
    {
        // The picture may be absent and is checked for; the plain layer is used unchecked, so the
        // view must hold one.
        var view = env.mainView;
        if (view.BackgroundLayer1)
            view.BackgroundLayer1.sceneObject.SetActive(false);
        view.SetBackgroundLayer0Color(Shade);
        // With Plain false this hides the layer too, and the picture stays hidden: neither command
        // reactivates it.
        view.BackgroundLayer0.sceneObject.SetActive(Plain);
    }
}

/// <summary>"common_background_off": hides the picture and the plain layer.</summary>
[ScenarioCommand]
public class ScenarioCommonBackgroundOffCommand : ScenarioCommonBackgroundOnCommand
{
    public override string Name => "common_background_off";
    public override string Description => "Hides the picture and the plain layer.";
    protected override bool Plain => false;
}
