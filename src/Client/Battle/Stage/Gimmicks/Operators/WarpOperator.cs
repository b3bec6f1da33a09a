/*
 * Carries out a warp as a step machine that Execute advances by at most one step per run. Enter
 * must come first: it blocks touch, stops the planners, takes the battle UI out, raises
 * IsChangeMap and rewinds the steps. Execute then fades out, moves the characters, waits, and
 * fades in. Exit undoes Enter's changes, using the planner flags saved in mGOAPActiveList, so
 * skipping it would leave touch blocked and the planners stopped.
 */
using Affordance;
using Engine;

/// <summary>Moves the entering character and the NPC members to a fixed point behind a screen fade.</summary>
public class WarpOperator : Operator<WarpOperatorParameter>
{
    public enum eStep
    {
        FadeOut = 0,
        FadeOutWait = 1,
        MoveCharacter = 2,
        MoveWait = 3,
        FadeIn = 4,
        FadeInWait = 5,
        Finish = 6,
    }

    private const string WarpInSound = "warp_in";
    private const string WarpOutSound = "warp_out";

    private eStep mStep;
    private float mElapsed;
    /// <summary>
    /// Holds one flag per character that has a planner, in party list order; characters without one
    /// take no slot.
    /// </summary>
    private readonly List<bool> mGOAPActiveList = new();

    public WarpOperator(WarpOperatorParameter parameter)
        : base(parameter) { }

    public eStep Step => mStep;

    public override void Enter()
    {
        var state = GimmickContext.State;
        mGOAPActiveList.Clear();
        GimmickContext.SetTouch(state, false);
        GimmickContext.PlayCommonSe(state, WarpInSound);
        // The planners stand still during the warp, and their trees start over afterwards.
        foreach (var player in state.partyManager.PlayableCharacterIncludeMetamorphoseList)
        {
            var planner = player.GOAP;
            if (planner == null)
                continue;
            mGOAPActiveList.Add(planner.enabled);
            planner.enabled = false;
            SetResetOnFinish(player, true);
        }
        state.UIContaintsOut(false);
        state.IsChangeMap = true;
        mStep = eStep.FadeOut;
        mElapsed = 0f;
    }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var state = GimmickContext.State;
        // One step per run means SUCCESS comes on the seventh run at the earliest, even if both
        // fades end at once.
        switch (mStep)
        {
            case eStep.FadeOut:
                GimmickContext.FadeOut(state);
                mStep = eStep.FadeOutWait;
                return TraitState.RUNNING;
            case eStep.FadeOutWait:
                if (GimmickContext.IsFadeEnd(state))
                    mStep = eStep.MoveCharacter;
                return TraitState.RUNNING;
            case eStep.MoveCharacter:
                // Without an entering character nobody is moved, NPCs included, and the step is
                // tried again on the next run.
                if (b?.sceneObject != null)
                {
                    Place(b.sceneObject.transform);
                    foreach (var npc in state.partyManager.NPCList)
                        Place(npc.transform);
                    mStep = eStep.MoveWait;
                }
                return TraitState.RUNNING;
            case eStep.MoveWait:
                mElapsed += deltaTime;
                // Time counts from the run after the move, and the wait must be exceeded, not just
                // reached.
                if (mElapsed > GimmickContext.SwitchWaitSeconds)
                {
                    GimmickContext.PlayCommonSe(state, WarpOutSound);
                    mStep = eStep.FadeIn;
                }
                return TraitState.RUNNING;
            case eStep.FadeIn:
                // The camera is put onto the player at the new place before the fade in begins to
                // show the scene.
                GimmickContext.CameraOntoPlayer(state);
                GimmickContext.FadeIn(state);
                mStep = eStep.FadeInWait;
                return TraitState.RUNNING;
            case eStep.FadeInWait:
                if (GimmickContext.IsFadeEnd(state))
                    mStep = eStep.Finish;
                return TraitState.RUNNING;
            default:
                return TraitState.SUCCESS;
        }
    }

    public override void Exit()
    {
        var state = GimmickContext.State;
        GimmickContext.SetTouch(state, true);
        var index = 0;
        foreach (var player in state.partyManager.PlayableCharacterIncludeMetamorphoseList)
        {
            var planner = player.GOAP;
            if (planner == null || index >= mGOAPActiveList.Count)
                continue;
            // The index advances only for characters with a planner, matching how Enter filled the
            // list. With planners on the first and third characters, flags 0 and 1 go to those
            // two.
            var wasEnabled = mGOAPActiveList[index++];
            planner.enabled = wasEnabled;
            // A planner that was already off before the warp stays off, and its tree keeps
            // ResetOnFinish set.
            SetResetOnFinish(player, !wasEnabled);
        }
        state.UIContaintsIn();
        state.IsChangeMap = false;
    }

    private static void SetResetOnFinish(Player player, bool reset)
    {
        var tree = player.BehaviourComponent?.BehaviourTree;
        if (tree != null)
            tree.ResetOnFinish = reset;
    }

    /// <summary>
    /// Everyone lands on the same point with no offset, and pitch and roll are cleared.
    /// </summary>
    private void Place(Transform target)
    {
        target.position = Parameter.Position;
        target.rotation = Quaternion.Euler(0f, Parameter.Angle, 0f);
    }
}
