using Corvel.ActionSequencer;
using Engine;
using Nemor;
using AttributesType = Nemor.ViewModel.ViewModel.AttributesType;

/// <summary>
/// An enemy skill: its name shows on the HUD while the event runs, and its effects go on the enemy itself when it
/// ends, also when the run is ended early.
/// </summary>
[SequencerEvent]
public class ExecuteEnemySkillEvent : ISequencerEvent
{
    private ExecuteEnemySkillEventParameter m_param;

    private const string MissingSkill = "EnemySkillMasterに存在しないIDです: ";

    private BufferComponent mBuffer;
    private CombatComponent mCombat;
    private float mElapsed;
    private float mEndTime;
    private bool is_error;
    private MasterEnemySkillRow mEnemySkill;

    // Whether this event's skill name is on the HUD, waiting for the event's exit to take it down.
    private bool nameShown;

    public ExecuteEnemySkillEvent() => m_param = new ExecuteEnemySkillEventParameter();

    public ExecuteEnemySkillEventParameter Parameter => m_param;

    public void SetParam(object param) => m_param = (ExecuteEnemySkillEventParameter)param;

    /// <summary>An edit of the event's own record, made in place.</summary>
    public delegate void SetParamDelegate(ExecuteEnemySkillEventParameter param);

    /// <summary>Hands the record to an editing delegate.</summary>
    public void SetParam(SetParamDelegate deleg) => deleg(m_param);

    public bool ForceExec
    {
        get => m_param.ForceExec;
        set => m_param.ForceExec = value;
    }

    public bool Disabled
    {
        get => m_param.Disabled;
        set => m_param.Disabled = value;
    }

    public int Frame
    {
        get => m_param.Frame;
        set => m_param.Frame = value;
    }

    public static AttributesType ConvertAttributes(Attributes attribute) =>
        attribute is >= Attributes.NONE and <= Attributes.DARKNESS
            ? (AttributesType)(int)attribute
            : AttributesType.INVALID;

    public void OnInit(ActionSequencer seq)
    {
        mBuffer = EventHelpers.OwnerComponent<BufferComponent>(seq);
        mCombat = EventHelpers.OwnerComponent<CombatComponent>(seq);
    }

    public void OnEnter(ActionSequencer seq)
    {
        is_error = false;
        mElapsed = 0f;
        mEndTime = m_param.Duration * EventHelpers.FrameSeconds;
        var battle = EventHelpers.Battle;
        // In a character viewer there is no battle, and a battle whose build did not wait for the skill table has none
        // yet: the skill then reads as unknown, as one missing from the table does.
        mEnemySkill = battle?.EnemySkillMaster?.Find((uint)m_param.enemySkillId);
        if (mEnemySkill == null)
        {
            is_error = true;
            Log.Warning(MissingSkill + m_param.enemySkillId);
            return;
        }
        var attribute = AttributesType.INVALID;
        if (mEnemySkill.MasterEnemyAttackId != 0)
        {
            var attack = battle.AttackMaster.dataset.Find(r => r.Id == mEnemySkill.MasterEnemyAttackId);
            if (attack != null)
                attribute = ConvertAttributes(attack.Attributes);
        }
        // A table row may leave its name out; the HUD is then given an empty one.
        EventDispatcher.I.RaiseEvent(
            new BattleShowEnemySkillNameEvent { skillName = mEnemySkill.Name ?? "", attributeType = attribute }
        );
        battle.DispSkillEnemy = mCombat;
        nameShown = true;
    }

    /// <summary>Counts on the game clock, so the enemy's own hit stop does not hold it.</summary>
    public SequencerStatus Execute(ActionSequencer seq, float deltaTime)
    {
        if (is_error)
            return SequencerStatus.SUCCESS;
        mElapsed += Kernel.I.Time.GameDeltaTime;
        return mElapsed > mEndTime ? SequencerStatus.SUCCESS : SequencerStatus.RUNNING;
    }

    public void OnExit(ActionSequencer seq)
    {
        if (is_error || mEnemySkill == null)
            return;
        nameShown = false;
        EventDispatcher.I.RaiseEvent(new BattleHideEnemySkillNameEvent());
        var table = EventHelpers.Battle?.SkillOptionMaster;
        // A sequence played outside a running battle (in a tool) has no option table; the name is taken down all the same.
        if (table == null || mBuffer == null)
            return;
        var effects = SkillOptionExtension.CreateSkillBuffMaster(table, mEnemySkill.MasterSkillOptionId, mCombat);
        foreach (var effect in effects.Buffs)
            mBuffer.Register(effect, false);
    }

    // A forced stop (sleep, paralysis, death) ends the run without this event's exit, and so without the skill's
    // effects; its name would stay on the HUD over a character that no longer uses it, and is taken down. As at the
    // enemy's death, only while the HUD still shows this enemy: another's skill named since keeps its name.
    public void OnActionExit(ActionSequencer seq)
    {
        if (!nameShown)
            return;
        nameShown = false;
        if (EventHelpers.Battle is { } battle && battle.DispSkillEnemy != mCombat)
            return;
        EventDispatcher.I.RaiseEvent(new BattleHideEnemySkillNameEvent());
    }

    public void OnActionEnter(ActionSequencer seq) { }

    public IAssetLoader[] LoadAssets(string modelName, Action onSuccess, Action<Exception> onFailed) => null;
}

/// <summary>The enemy skill name the HUD shows, with its attribute.</summary>
public partial struct BattleShowEnemySkillNameEvent
{
    public string skillName;
    public AttributesType attributeType;
}
