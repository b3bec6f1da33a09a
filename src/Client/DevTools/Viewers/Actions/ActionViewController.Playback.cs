using System.Globalization;
using Engine;

// The running half of the action viewer: playing the chosen entry, and the frame step that runs both characters,
// their collision bodies and the physics by hand outside the battle's loop.
public partial class ActionViewController
{
    private static readonly (string Word, float Angle)[] Facings =
    [
        ("Front", 1.57f),
        ("Back", -1.57f),
        ("Left", 3.14f),
        ("Right", 0f),
    ];

    private const string AngleKey = "angle";
    private const string NoSequencer = "Sequencerがありません SequencerName:{0}";

    private BasicCharacter Character => mCharacter ? mCharacter.GetComponent<BasicCharacter>() : null;

    private BasicCharacter Target => mTarget ? mTarget.GetComponent<BasicCharacter>() : null;

    private void ResetCharacter()
    {
        if (mCharacter)
            mCharacter.transform.SetPositionAndRotation(Vector3.zero, Quaternion.identity);
    }

    /// <summary>Plays the selected entry of the sequence list: a sequence, a weapon skill or a boss cut-in.</summary>
    public void Play()
    {
        // A weapon skill's sequence or an entry the character lacks only logs: the viewer stays usable.
        try
        {
            PlaySelected();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            Log.Warning(e.Message);
        }
    }

    private void PlaySelected()
    {
        // Pressed before the set-up has made the character and filled its list, Play has nothing to start.
        if (!mCharacter || mSequencerAction == null || view.SequencerList.options.Count == 0)
            return;
        if (resetPosition)
            ResetCharacter();
        m_sequencer?.Exit();
        var selected = view.SequencerList.value;
        var keys = mSequencerAction.KeyList;
        // The skill and cut-in entries come after the sequences' keys: one of them named like a key must not read
        // past the key list.
        if (keys.Contains(view.SequencerList.captionText.text) && selected < keys.Count)
        {
            var key = keys[selected];
            foreach (var (word, angle) in Facings)
                if (key.Contains(word, StringComparison.Ordinal))
                {
                    mCharacter
                        .GetComponent<Corvel.BehaviourTree.BlackboardComponent>()
                        .BlackBoard.SetFloat(AngleKey, angle);
                    break;
                }
        }
        var text = view.SequencerList.options[selected].text;
        switch (text)
        {
            case "Skill1":
            case "Skill2":
            case "Skill3":
            {
                var slot = text[^1] - '1';
                var skills = mCharacter.GetComponent<SkillComponent>();
                var vek = vek_repo[skills.SkillIdDic[slot]].VekParam;
                skills.ReserveSkillId = slot;
                skills.ReserveSkill();
                // A VEK row written without a sequence name reads as none: it names no sequence of the list.
                if (!mSequencerAction.SequencerList.TryGetValue(vek.SequencerName ?? "", out var sequence))
                {
                    Log.Warning(string.Format(CultureInfo.InvariantCulture, NoSequencer, vek.SequencerName));
                    return;
                }
                m_sequencer = sequence;
                break;
            }
            case "BossAppearCutin":
                BeginCutin(appear: true);
                break;
            case "BossDeadCutin":
                BeginCutin(appear: false);
                break;
            default:
                m_sequencer = mSequencerAction.SequencerList[keys[selected]];
                break;
        }
        if (m_sequencer != null)
        {
            // A cross-fade into the clip that is still current does nothing, so an entry played again would run
            // its frames on a pose that stays put: the character stands in its idle first, and every play of an
            // entry starts its motion afresh.
            Character.Animation.Play(AnimationComponent.Idle, 0, 0);
            m_sequencer.Reset();
            m_sequencer.Enter();
        }
        should_play = true;
    }

    private bool CutinRunning =>
        mBossAppearComponent && (mBossAppearComponent.ExecAppear || mBossAppearComponent.ExecDead);

    private void BeginCutin(bool appear)
    {
        if (!mBossAppearComponent || CutinRunning)
            return;
        if (SphericalCamera)
            SphericalCamera.enabled = false;
        view.Hide();
        if (appear)
            mBossAppearComponent.BeginAppear();
        else
            mBossAppearComponent.BeginDead();
        // A boss without an appearance of its own has none to play: the controls and the orbit camera come back at
        // once, since no cut-in end will bring them back.
        if (!CutinRunning)
        {
            if (SphericalCamera)
                SphericalCamera.enabled = true;
            view.Show();
        }
    }

    public override void Execute(IControllerState state)
    {
        if (!mIsEndSetup)
            return;
        // The context made by Init is the kernel's controller state; a kernel that hands none in gives the one the task took.
        var context = state as BasicControllerState ?? battle;
        // Without both characters the frame ends before the camera step; a failed step still lets the camera run.
        var stepped = true;
        try
        {
            stepped = Step(context);
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
        if (stepped && SphericalCamera && !SphericalCamera.enabled)
            context.VirtualCameraManager.Execute(Time.deltaTime);
    }

    private bool Step(BasicControllerState context)
    {
        Keys();
        var character = Character;
        var target = Target;
        if (!character || !target)
            return false;
        Time.timeScale = view.TimeScale.value;
        character.ActionViewExecute();
        target.ActionViewExecute();
        var dt = Time.deltaTime;
        if (should_play && m_sequencer != null)
        {
            m_sequencer.UpdateTime();
            var status = m_sequencer.Execute(dt);
            if (view.Text)
                view.Text.text = "Status: " + status;
            if (view.FrameCount)
                view.FrameCount.text = string.Format(
                    CultureInfo.InvariantCulture,
                    "SequencerFrame: {0:000}",
                    m_sequencer.CurrentFrame
                );
            if (status != Corvel.ActionSequencer.SequencerStatus.RUNNING)
            {
                should_play = false;
                if (!resetPosition)
                    ResetCharacter();
                m_sequencer.Exit();
            }
        }
        if (CutinRunning)
        {
            mBossAppearComponent.Execute(dt);
            if (view.FrameCount)
                view.FrameCount.text = string.Format(
                    CultureInfo.InvariantCulture,
                    "CutinFrame: {0:000}",
                    mBossAppearComponent.CurrentFrame
                );
            if (!CutinRunning)
                EndCutin();
        }
        var gameDelta = Kernel.I.Time.GameDeltaTime;
        character.ExecuteAnimation(gameDelta);
        target.ExecuteAnimation(gameDelta);
        StepCollision(context, character, target);
        ShowPlacement();
        return true;
    }

    // A key's press lasts until a fixed step has seen it, which may be several frames: each press acts once.
    private bool keyActedOn;

    // R puts the character back; the arrows step through the sequence list, wrapping at both ends.
    private void Keys()
    {
        var r = Input.GetKeyDown(Key.R);
        var down = Input.GetKeyDown(Key.DownArrow);
        var up = Input.GetKeyDown(Key.UpArrow);
        if (!r && !down && !up)
        {
            keyActedOn = false;
            return;
        }
        if (keyActedOn)
            return;
        keyActedOn = true;
        if (r)
        {
            ResetCharacter();
            return;
        }
        var list = view.SequencerList;
        var count = list.options.Count;
        list.value = down ? (list.value + 1) % count : (list.value - 1 + count) % count;
    }

    private void EndCutin()
    {
        if (SphericalCamera)
            SphericalCamera.enabled = true;
        view.Show();
        Map0.SetActive(true);
        ReloadCharacter();
        if (resetPosition)
            ResetCharacter();
    }

    // The collision bodies and the physics advance by one fixed step each rendered frame, whatever the frame time.
    // The battle's shared step runs them in this order; it first sets again which layers meet, as this engine's
    // physics forgets that table whenever its world starts afresh, and the viewer's bodies must collide as a battle's.
    private static void StepCollision(BasicControllerState context, BasicCharacter character, BasicCharacter target)
    {
        var step = Time.fixedDeltaTime;
        var bodies = new List<SmashEngine.SmashBody>();
        foreach (var one in new[] { character, target })
            bodies.Add(one.GetComponent<SmashBodyComponent>().body);
        SmashEngine.CollisionStep.Run(SmashEngineComponent.I.Engine, step, bodies);
        context.DamageSourcePool.ResetPool();
        SmashEngine.SmashCollider.Cleanup();
    }

    private void ShowPlacement()
    {
        var at = mCharacter.transform.position;
        if (at == Vector3.zero)
            return;
        if (view.Distance)
            view.Distance.text = "Distance: " + at.magnitude.ToString(CultureInfo.InvariantCulture);
        if (view.Direction)
        {
            var angles = mCharacter.transform.rotation.eulerAngles;
            // The read-out has one decimal a number; this engine's own text of a vector has two, so it is written here.
            view.Direction.text = string.Format(
                CultureInfo.InvariantCulture,
                "Direction: ({0:F1}, {1:F1}, {2:F1})",
                angles.x,
                angles.y,
                angles.z
            );
        }
    }

    /// <summary>Physics steps by hand; the character targets the sparring partner; the cameras are registered.</summary>
    public override void Enter(IControllerState state)
    {
        // The context made by Init is the kernel's controller state; a kernel that hands none in gives the one the task took.
        var context = state as BasicControllerState ?? battle;
        PhysicsWorld.stepsEachFixedStep = false;
        TargetTheTarget();
        if (Root.RootObject.transform.Find(VirtualCamerasPath["Root/".Length..]) is { } cameras)
            foreach (var child in cameras)
                if (child.name == VirtualMainName && child.GetComponent<VirtualCamera>() is { } camera)
                    context.VirtualCameraManager.Register(VirtualCameraManager.CameraType.MAIN, camera);
        context.VirtualCameraManager.CallInit();
        context.VirtualCameraManager.manager = context.CameraRenderingPipeline;
        // This game's scenes are built in code and carry no authored button bindings, so the play, reload and load
        // buttons are given the viewer's two public operations here, as a scene would bind them.
        view.Button.onClick.AddListener(Play);
        view.ReloadButton.onClick.AddListener(ReloadCharacter);
        view.LoadButton.onClick.AddListener(ReloadCharacter);
    }

    /// <summary>The scale is the whole process's: the next scene starts at normal speed.</summary>
    public override void Exit(IControllerState state)
    {
        Time.timeScale = 1f;
        PhysicsWorld.stepsEachFixedStep = true;
        base.Exit(state);
    }
}
