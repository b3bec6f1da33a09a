using Engine;

/// <summary>
/// The battle's main loop. The battle flow calls <see cref="Execute"/> once per frame; it runs whole fixed steps
/// of the engine's step length and advances every side of the battle in a fixed order.
/// </summary>
public class Battle
{
    private readonly BasicControllerState state;
    private float timer;

    public Battle(BasicControllerState state) => this.state = state;

    public bool Pause { get; set; }

    public bool PauseGimmick { get; set; }

    /// <summary>Frame time not yet run as a fixed step.</summary>
    public float Timer => timer;

    /// <summary>
    /// One frame. The fixed steps follow the engine's frame time, which the engine clamps, so a stall costs at
    /// most that many steps rather than fast-forwarding the battle.
    /// </summary>
    public void Execute(float deltaTime)
    {
        if (Pause)
        {
            return;
        }
        var clock = Kernel.I.Time;
        if (state.waitTouchMachineTime > 0f)
        {
            state.waitTouchMachineTime -= clock.GameDeltaTime;
        }
        clock.UpdateHitSlow();
        state.WorldCutin.Execute(deltaTime);
        // The touch machine runs per step, and a frame may run none: it notes the frame's touch edges for the next.
        if (state.touchMachine != null)
        {
            state.touchMachine.ObserveFrame();
        }
        timer += Time.deltaTime;
        var steps = 0;
        while (timer >= Time.fixedDeltaTime)
        {
            timer -= Time.fixedDeltaTime;
            mainLoopImpl(Time.fixedDeltaTime);
            steps++;
        }
        // Edges met while the machine waited are not kept for after the wait.
        if (steps > 0 && state.touchMachine != null)
        {
            state.touchMachine.ForgetEdges();
        }
        SmashEngine.SmashCollider.Cleanup();
        // The triggers read this frame's events before they are cleared.
        state.assetLink.Execute(deltaTime);
        var arrows = state.RootHandler ? state.RootHandler.EnemyDirectionManager : null;
        if (arrows)
            arrows.Execute();
        if (!state.stopParty)
        {
            state.partyManager.OnUpdateEnd();
            state.enemyManager.OnUpdateEnd();
            state.OnFrameEnd();
        }
        MoveListener();
        state.AmbientColorManager.Apply();
        state.ParticlePool.Execute();
        state.VekRequested = false;
        state.FARequested = false;
        state.CullingManager.Execute(clock.GameDeltaTime);
    }

    private void mainLoopImpl(float fixedDeltaTime)
    {
        var clock = Kernel.I.Time;
        clock.UpdateDeltaTime(fixedDeltaTime);
        var dt = clock.GameDeltaTime;
        clock.UpdateTimeLimit();
        if (state.touchMachine != null && !(state.waitTouchMachineTime > 0f))
        {
            state.touchMachine.Execute(fixedDeltaTime);
        }
        if (!state.stopParty)
        {
            state.partyManager.Update(dt);
            state.partyManager.UpdatePreAnimation();
            state.partyManager.UpdateAnimation(dt);
        }
        if (!PauseGimmick)
        {
            state.newGimmickManager.Update(dt);
            state.newGimmickManager.UpdateAnimation(dt);
        }
        state.enemyManager.Update(dt);
        state.enemyManager.UpdateAnimation(dt);
        SmashEngine.CollisionStep.Run(
            SmashEngineComponent.I.Engine,
            dt,
            state.partyManager.PlayerList,
            state.enemyManager.EnemyList
        );
        if (!state.stopParty)
        {
            state.partyManager.UpdateAfter(dt);
        }
        state.enemyManager.UpdateAfter(dt);
        state.DamageSourcePool.ResetPool();
        state.EndPlayerControlStep();
    }

    private void MoveListener()
    {
        var listener = Kernel.I.SoundListener;
        if (listener != null && state.Player != null)
        {
            listener.transform.position = state.Player.transform.position;
        }
    }
}
