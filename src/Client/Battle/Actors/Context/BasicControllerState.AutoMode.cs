using Engine;

public partial class BasicControllerState
{
    /// <summary>
    /// Applies <see cref="AutoMode"/>, which the caller has set: the screen never sleeps while the battle plays itself,
    /// each playable member's planner runs exactly in auto mode (its behaviour tree restarts on finish otherwise), and
    /// going automatic cancels every charge and marks auto mode as used.
    /// </summary>
    public void ChangeAutoMode()
    {
        Application.sleepTimeout = AutoMode ? Application.NeverSleep : Application.SystemSetting;
        foreach (var player in partyManager.PlayableCharacterIncludeMetamorphoseList)
        {
            var planner = player.GetComponent<Corvel.GOAP.GOAPComponent>();
            if (planner != null)
            {
                planner.enabled = AutoMode;
                // A member's object may lack a behaviour component or its tree be unbuilt: no finish flag to set then.
                if (player.BehaviourComponent?.BehaviourTree is { } tree)
                    tree.ResetOnFinish = !AutoMode;
            }
            if (AutoMode)
            {
                player.ChargeCancel();
                UsedAutoMode = true;
            }
        }
    }
}
