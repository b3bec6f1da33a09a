using Client.Tests.Core;
using Corvel.BehaviourTree;
using Engine;
using Google.FlatBuffers;
using Nemor;

namespace Client.Tests.Battle.Combat.Effects;

/// <summary>An animation component that keeps the name of the last motion asked for, with no motion to play it.</summary>
public sealed class RecordingAnimation : AnimationComponent
{
    public string Last = "";

    public override void Play(string playName, int blendFrame, int beginFrame) => Last = playName;
}

/// <summary>A player that revives by setting its health, as the death handling would.</summary>
public sealed class RevivingPlayer : Player
{
    public override void Revive(int hp, float mp)
    {
        Combat.SetHealth(hp);
        Combat.SetMana(mp);
    }
}

/// <summary>
/// A battle under a kernel with a controlled player carrying every component an effect looks for, and its linked
/// transformed form. Visuals are switched off, as a battle without loaded effects would run.
/// </summary>
public sealed class LiveCharacter : IDisposable
{
    public const float Step = 0.016666668f;

    private readonly KernelScene scene = new();

    public LiveCharacter()
    {
        // The damage formulas read the battle's tuning, which the stage builder hands over; its own defaults here.
        Context = new BasicControllerState
        {
            EnableEffect = false,
            DamageCalculateParameter = Asset.Create<DamageCalculateParams>(),
        };
        scene.Kernel.ControllerState = Context;
        Combat = Make("Hero");
        Form = Make("Form");
        Combat.Basic.MetamorphoseCharacterObj = Form.sceneObject;
        Form.Basic.MetamorphoseCharacterObj = Combat.sceneObject;
        Form.sceneObject.SetActive(false);
        Context.Player = (Player)Combat.Basic;
    }

    public BasicControllerState Context { get; }

    public CombatComponent Combat { get; }

    public CombatComponent Form { get; }

    public Player Player => (Player)Combat.Basic;

    public BufferComponent Buffer => Combat.Buffer;

    public BlackboardComponent Board => Combat.GetComponent<BlackboardComponent>();

    public SkillComponent Skills => Combat.GetComponent<SkillComponent>();

    /// <summary>What the last reading of the reraise rate gave.</summary>
    public float LastReraise;

    /// <summary>One character step of the effects: both forms' buffer updates, then the regeneration.</summary>
    public void Tick(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Combat.Buffer.UpdateManual();
            Form.Buffer.UpdateManual();
            Combat.UpdateRegeneration(Step);
        }
    }

    /// <summary>A skill option row with the fields an effect reads; the rest stay 0.</summary>
    public static MasterSkillOptionRow Row(
        int limitPercentage = 0,
        int intervalFrame = 0,
        ChangeChargeType chargeType = ChangeChargeType.INVALID,
        string comboName = "",
        string weaponName = "",
        int durationFrame = 10,
        int percentage = 20
    ) =>
        Table(builder =>
                MasterSkillOptionRow.CreateMasterSkillOptionRow(
                    builder,
                    id: 1,
                    target_type: TargetType.SELF,
                    duration_frame: durationFrame,
                    effective_percentage: percentage,
                    limit_percentage: limitPercentage,
                    change_charge_type: chargeType,
                    change_combo_nameOffset: builder.CreateString(comboName),
                    change_weapon_nameOffset: builder.CreateString(weaponName),
                    interval_frame: intervalFrame,
                    probability: 10000
                )
            )
            .GetData(0);

    /// <summary>A skill option table of the one row that <paramref name="row"/> writes.</summary>
    public static MasterSkillOption Table(Func<FlatBufferBuilder, int> row)
    {
        var builder = new FlatBufferBuilder(128);
        var offset = row(builder);
        builder.StartVector(4, 1, 4);
        builder.AddOffset(offset);
        var data = builder.EndVector();
        builder.StartTable(1);
        builder.AddOffset(0, data.Value, 0);
        builder.Finish(builder.EndTable());
        return MasterSkillOption.GetRootAsMasterSkillOption(new ByteBuffer(builder.SizedByteArray()));
    }

    /// <summary>Runs engine frames, so destroyed objects are gone.</summary>
    public void Frames(int count) => scene.Frames(count);

    public void Dispose() => scene.Dispose();

    private static CombatComponent Make(string name)
    {
        var obj = new SceneObject(name);
        // Every character template carries a body beside its locomotor; this one stands on the ground.
        obj.AddComponent<SmashBodyComponent>().is_grounded = true;
        obj.AddComponent<LocomotorComponent>();
        obj.AddComponent<RecordingAnimation>();
        obj.AddComponent<BlackboardComponent>();
        obj.AddComponent<WeaponComponent>();
        obj.AddComponent<SkillComponent>();
        obj.AddComponent<ListTargetComponent>();
        obj.AddComponent<SequencerActionComponent>();
        var basic = obj.AddComponent<RevivingPlayer>();
        basic.IsPlayer = true;
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(1000);
        combat.SetHealth(1000);
        combat.SetMaxMana(100f);
        obj.AddComponent<BufferComponent>();
        basic.SetupBasicComponent();
        return combat;
    }
}
