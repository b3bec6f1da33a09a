using Corvel.BehaviourTree;
using Engine;
using Nemor;
using SmashEngine;

// The battle set-up of one party character from its master rows and computed status.
public partial class Player
{
    private const byte PartyLayer = 1;
    private const byte SupporterPushLayer = 8;
    private const byte PartyPushMask = 247;

    // The supporter's push shapes are given only their layer: their mask stays the shape's default, every side.
    private const byte SupporterPushMask = 255;
    private const byte PartyHurtMask = 254;
    private const string WallMissVoice = "miss_01";

    /// <summary>The whole set-up from the stage builder's rows and assets.</summary>
    public void Setup(
        MasterCharacterRow characterMaster,
        MasterModelRow modelMaster,
        List<MasterWeaponModelRow> weaponMasters,
        CharacterColliderParameter collider,
        Nemor.ViewModel.Status calcStatus,
        SequencerDataFormat sequencerActionYaml,
        List<SequencerDataFormat> sequencerSkillYamlList,
        SequencerDataFormat finestArtsSequencerActionYaml,
        RootNodeYamlRepresentation behaviorYaml,
        BonevaneParameter bonevane,
        SoundBank seBank,
        SoundBank voiceBank,
        Dictionary<string, SoundBank> skillBanks,
        SoundBank faBank,
        Material metamorphoseMaterial
    )
    {
        var stats = PlayerStats.Of(calcStatus, characterMaster);
        ModelId = modelMaster.Id;
        if (SoundBank != null)
        {
            SoundBank.SkillBanks = skillBanks;
        }
        SetupSounds(seBank, voiceBank);
        SetupFaSound(faBank);
        ApplyStats(stats);
        var sequencer = SequencerAction;
        if (sequencer != null && sequencerActionYaml != null)
        {
            sequencer.SetConfig(sequencerActionYaml);
            foreach (var skill in sequencerSkillYamlList)
            {
                sequencer.AddSkillConfig(skill);
            }
            if (finestArtsSequencerActionYaml != null)
            {
                sequencer.AddSkillConfig(finestArtsSequencerActionYaml);
            }
            sequencer.SetupSequencerList();
        }
        if (behaviorYaml != null)
        {
            BehaviourComponent?.SetConfig(behaviorYaml);
        }
        if (Model != null)
        {
            RegisterCharacterLocator(Model.transform);
            SetupBonevane(Model.transform, Bonevanes, bonevane);
        }
        AbnormalEffectLocator = modelMaster.AbnormalEffectLocator;
        AbnormalEffectOffset = new Vector3(
            modelMaster.AbnormalEffectLocatorOffsetX,
            modelMaster.AbnormalEffectLocatorOffsetY,
            modelMaster.AbnormalEffectLocatorOffsetZ
        );
        FinishSetup(collider, metamorphoseMaterial);
    }

    /// <summary>The stats a party character takes from its status and character row.</summary>
    public readonly record struct PlayerStats(
        Nemor.ViewModel.Status Status,
        uint MpRecover,
        uint SightRange,
        uint SightAngle,
        uint TargetLostRange,
        CharacterClass CharacterClass,
        int ChargeFrame,
        uint MovementSpeed
    )
    {
        /// <summary>The status with the rest taken from the character's row.</summary>
        public static PlayerStats Of(Nemor.ViewModel.Status status, MasterCharacterRow row) =>
            new(
                status,
                row.MpRecover,
                row.SightRange,
                row.SightAngle,
                row.TargetLostRange,
                row.CharacterClass,
                (int)row.ChargeFrame,
                row.MovementSpeed
            );
    }

    /// <summary>Combat stats, mana at half, movement and the charge counter.</summary>
    public void ApplyStats(PlayerStats stats)
    {
        var combat = Combat;
        var status = stats.Status;
        combat.Attack = status.ATP;
        combat.Defense = status.DFP;
        combat.MagicAttack = status.SOR;
        combat.MagicDefense = status.MGR;
        combat.Luck = status.LCK;
        combat.SetHealth(status.HP);
        combat.SetMaxHealth(status.HP);
        combat.SetMaxMana(status.MP);
        combat.SetMana(status.MP / 2);
        combat.ManaRecover = stats.MpRecover;
        combat.SetSight(stats.SightRange, stats.SightAngle, stats.TargetLostRange);
        combat.CharacterClass = stats.CharacterClass;
        if (Locomotor != null)
        {
            Locomotor.MaxSpeed = stats.MovementSpeed;
            Locomotor.StartSpeed = stats.MovementSpeed;
        }
        SetupCharge(stats.ChargeFrame);
    }

    /// <summary>Marks the character as the party's, readies its target list, shapes and material.</summary>
    public void FinishSetup(CharacterColliderParameter collider, Material metamorphoseMaterial)
    {
        IsPlayer = true;
        // The target list comes with the character's template; a template without one leaves it no list to start.
        GetComponent<ListTargetComponent>()?.Init();
        if (collider != null)
        {
            BuildShapes(collider);
        }
        mMetamorphoseMaterial = metamorphoseMaterial;
    }

    public void SetupFaSound(SoundBank faBank)
    {
        if (SoundBank != null)
        {
            SoundBank.FaBank = faBank;
        }
    }

    private void BuildShapes(CharacterColliderParameter collider)
    {
        // The push shapes sit on the character's own object: its layer decides what they meet. A member left on the
        // default layer would meet everything, its own attacks and hurt volumes too, and be shoved by them.
        sceneObject.layer = is_npc ? CollisionLayers.NPC : CollisionLayers.Player;
        var masks = new CharacterShapes.Masks(
            is_npc ? SupporterPushLayer : PartyLayer,
            is_npc ? SupporterPushMask : PartyPushMask,
            PartyLayer,
            PartyHurtMask,
            false
        );
        foreach (var capsule in CharacterShapes.Build(this, collider, masks))
        {
            capsule.col.EnterReaction = OnWallHit;
        }
    }

    // A dash that runs into another character's push shape ends in a fall, once per dash.
    private void OnWallHit(SmashContactPoint contact)
    {
        if (contact == null)
        {
            Log.Info("contact is not find. wrong physics implementation");
            return;
        }
        var other = contact.otherCollider;
        if (other == null || other.attr != SmashColliderInternal.ColliderAttribute.PUSH)
        {
            return;
        }
        var otherCombat = other.sceneObject != null ? other.sceneObject.GetComponentInParent<CombatComponent>() : null;
        if (otherCombat != null && otherCombat.IsDeadReserve)
        {
            return;
        }
        if (!mIsDash || mIsBrake || mIsWallHitDown)
        {
            return;
        }
        mIsDash = false;
        mIsWallHitDown = true;
        if (Locomotor != null)
        {
            Locomotor.PlayDamageReactionAnime(DamageReactionType.BlowOffDown);
            Locomotor.SetBlowOffDown(0f);
            Locomotor.StartDown(-1f, true);
        }
        PlayRandomVoice(WallMissVoice);
    }
}
