using Affordance;
using Engine;

/// <summary>Switches the visible map behind a screen fade; at the stage's start (or before a boss) without fading back in.</summary>
/// <remarks>
/// The black between the fades is meant: the screen holds it for the wait after the switch, while the new map's point
/// moves the party, so a picture taken then is black.
/// </remarks>
public class ChangeMapOperator : Operator<ChangeMapOperatorParameter>
{
    public enum eStep
    {
        FadeOut = 0,
        FadeOutWait = 1,
        ChangeMap = 2,
        ChangeWait = 3,
        FadeIn = 4,
        FadeInWait = 5,
        Finish = 6,
    }

    private eStep mStep;
    private float mElapsed;

    public ChangeMapOperator(ChangeMapOperatorParameter parameter)
        : base(parameter) { }

    public eStep Step => mStep;

    public override void Enter()
    {
        if (Parameter.IsInit)
        {
            mStep = eStep.ChangeMap;
            return;
        }
        var state = GimmickContext.State;
        GimmickContext.SetTouch(state, false);
        Kernel.I.Time.StopTimeLimit();
        state.UIContaintsOut(false);
        state.IsChangeMap = true;
        mStep = eStep.FadeOut;
    }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var state = GimmickContext.State;
        switch (mStep)
        {
            case eStep.FadeOut:
                GimmickContext.FadeOut(state);
                mStep = eStep.FadeOutWait;
                return TraitState.RUNNING;
            case eStep.FadeOutWait:
                if (GimmickContext.IsFadeEnd(state))
                    mStep = eStep.ChangeMap;
                return TraitState.RUNNING;
            case eStep.ChangeMap:
                SwitchMap(state);
                if (Parameter.IsInit || Parameter.IsBoss)
                    return TraitState.SUCCESS;
                // The wait counts from this switch: counted from the operator's making, an exit that runs again after
                // its gimmick's cool-down reset would find the wait over and fade back in at once.
                mElapsed = 0f;
                mStep = eStep.ChangeWait;
                return TraitState.RUNNING;
            case eStep.ChangeWait:
                mElapsed += deltaTime;
                if (mElapsed > GimmickContext.SwitchWaitSeconds)
                    mStep = eStep.FadeIn;
                return TraitState.RUNNING;
            case eStep.FadeIn:
                GimmickContext.CameraOntoPlayer(state);
                GimmickContext.FadeIn(state);
                state.UIContaintsIn();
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
        if (Parameter.IsInit)
            return;
        var state = GimmickContext.State;
        GimmickContext.SetTouch(state, true);
        Kernel.I.Time.BeginTimeLimit();
        state.IsChangeMap = false;
    }

    private void SwitchMap(BasicControllerState state)
    {
        var handler = state.MapHandler;
        if (Parameter.Map != null)
            handler.ChangeMap(Parameter.Map);
        else
            handler.ChangeToNextMap();
        EventDispatcher.I.RaiseEvent(new BattleChangeMapEvent());
        var active = handler.ActiveMap;
        active.Fog?.Apply();
        // The party and the new map's enemies find their ways on the new map's mesh. At the stage's start the meshes
        // may not be built yet; the build hands the first map's mesh to everyone once they are.
        if (!Parameter.IsInit)
        {
            var mesh = state.ActiveNavigationMesh;
            foreach (var character in state.partyManager.CharacterList)
                character.Locomotor.SetupPathfinder(mesh);
            foreach (var enemy in state.enemyManager.EnemyList)
                if (enemy.Map == active)
                    enemy.Locomotor.SetupPathfinder(mesh);
        }
        state.CullingManager.SetMap(active);
        // The map's still scenery draws in as few draws as its materials allow; a map shown again is joined already.
        StaticBatching.Combine(active.NonCulledObjectLayer);
        StaticBatching.Combine(active.CulledObjectLayer);
        StaticBatching.Combine(active.WallLayer);
    }
}
