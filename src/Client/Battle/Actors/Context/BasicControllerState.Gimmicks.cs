// What the stage's gimmicks and triggers keep in the battle context, made with the context.
public partial class BasicControllerState
{
    public readonly Corvel.AssetLink.AssetLink assetLink = new();

    public readonly GimmickAffordanceManager newGimmickManager = new();

    /// <summary>The full-screen fade of map changes and warps; none until the battle's post effects exist.</summary>
    public Corvel.PostEffect.ScreenPostEffect ScreenPostEffect;

    /// <summary>Scenario scenes asked for by triggers; the last pushed plays first.</summary>
    public readonly Stack<string> ScenarioQueue = new();

    /// <summary>Play the next triggered scenario scene without its fade.</summary>
    public bool ScenarioUIOff;
}
