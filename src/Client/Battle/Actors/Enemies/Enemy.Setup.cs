using Corvel.BehaviourTree;
using Corvel.Tessaly.Animation;
using Engine;
using Nemor;

// Installing an enemy's stats and loaded assets.
public partial class Enemy
{
    private const byte EnemyPushLayer = 255;

    /// <summary>The stage's name for the enemy when it gives one, else the enemy row's.</summary>
    public string GetDrawName()
    {
        var overwrite = mStageEnemyRow?.NameOverwrite;
        if (!string.IsNullOrEmpty(overwrite))
        {
            return overwrite;
        }
        // A bare model in the developer viewers has no rows yet; it goes by its object's name.
        return mMasterData?.EnemyMaster?.Name ?? sceneObject.name;
    }

    /// <summary>Writes the stats, stagger, resistances, tribes and movement into the components.</summary>
    public void ApplyStats(EnemyStats s)
    {
        var combat = Combat;
        combat.Attack = s.Attack;
        combat.Defense = s.Defense;
        combat.MagicAttack = s.Sorcery;
        combat.MagicDefense = s.MagicResist;
        combat.Luck = s.Luck;
        combat.SetHealth((int)s.Hp);
        combat.SetMaxHealth((int)s.Hp);
        combat.SetSight(s.SightRange, s.SightAngle, s.TargetLostRange);
        // The gauge is a value record: it is written in place, not through a copy.
        ref var stagger = ref combat.Stagger;
        stagger.Base = s.StaggerBase;
        stagger.CureTime = s.StaggerCureTime;
        stagger.Max = s.StaggerMax;
        stagger.StiffFrameMax = s.StaggerStiffFrames;
        combat.SetParryStiffFrames(s.ParryStaggerStiffFrame, s.ParryDownStiffFrame);
        for (var i = 0; i < EnemyStats.Elements.Length; i++)
        {
            combat.SetResistAttackElementDict(EnemyStats.Elements[i], s.ElementResist[i]);
        }
        for (var i = 0; i < EnemyStats.Categories.Length; i++)
        {
            combat.SetResistAttackCategoryDict(EnemyStats.Categories[i], s.CategoryResist[i]);
        }
        for (var i = 0; i < EnemyStats.Ailments.Length; i++)
        {
            combat.SetResistDebuffDict(EnemyStats.Ailments[i], s.AilmentResist[i]);
        }
        // The rows are written again when a reraise revives the enemy; the tribes are its row's, not added to the
        // ones it already had, or every revival would count each tribe killer against it once more.
        combat.GetTribeList().Clear();
        foreach (var tribe in s.Tribes)
        {
            if (tribe != Tribe.NONE)
            {
                combat.AddTribeList(tribe);
            }
        }
        combat.CharacterClass = s.CharacterClass;
        var locomotor = Locomotor;
        if (locomotor != null)
        {
            locomotor.MaxSpeed = s.MovementSpeed;
            locomotor.StartSpeed = s.MovementSpeed;
            locomotor.AvoidKnockback = s.AvoidKnockback;
            locomotor.IsFloating = s.IsFloating;
        }
    }

    /// <summary>Installs the loaded assets: sequences, sounds, shapes, the behaviour tree and the stage row.</summary>
    public void Setup(
        MasterModelRow modelMaster,
        List<MasterWeaponModelRow> weaponMasters,
        SequencerDataFormat sequencerParam,
        RootNodeYamlRepresentation behaviorYaml,
        CharacterColliderParameter collider,
        MasterStageEnemyRow stageEnemyRow,
        BonevaneParameter bonevane,
        SoundBank seBank,
        SoundBank voiceBank,
        BossAppearParams appearParams,
        BossDeadParams deadParams,
        MotionCharacterParameter motionParam,
        List<DropEffect> dropEffects,
        uint[] dropItemIdList,
        MasterBattleLockCameraRow lockCameraParam = null
    )
    {
        if (modelMaster != null)
        {
            ModelId = modelMaster.Id;
        }
        SetupDropEffects(dropEffects);
        mLockCameraParam = lockCameraParam;
        SelfDropItemIdList = dropItemIdList;
        if (SequencerAction != null && sequencerParam != null)
        {
            SequencerAction.SetConfig(sequencerParam);
            SequencerAction.SetupSequencerList();
        }
        SetupSounds(seBank, voiceBank);
        if (Model != null)
        {
            RegisterCharacterLocator(Model.transform);
        }
        if (collider != null)
        {
            BuildShapes(collider);
        }
        if (Model != null)
        {
            SetupBonevane(Model.transform, Bonevanes, bonevane);
        }
        if (modelMaster != null)
        {
            AbnormalEffectLocator = modelMaster.AbnormalEffectLocator;
            AbnormalEffectOffset = new Vector3(
                modelMaster.AbnormalEffectLocatorOffsetX,
                modelMaster.AbnormalEffectLocatorOffsetY,
                modelMaster.AbnormalEffectLocatorOffsetZ
            );
        }
        mRimLightRenderers = [.. sceneObject.GetComponentsInChildren<Drawable>(true)];
        if (behaviorYaml != null && behaviour != null)
        {
            behaviour.SetConfig(behaviorYaml);
            behaviour.BehaviourTree.OnFinishEvent += OnTreeFinish;
        }
        mStageEnemyRow = stageEnemyRow;
        if (stageEnemyRow != null)
        {
            StageEnemyId = stageEnemyRow.Id;
            IncludeClearTarget = stageEnemyRow.IncludeClearTarget;
        }
        SetupBossCutin(appearParams, deadParams);
    }

    /// <summary>The enemy's push shapes on its object and hurt shapes on children named after their shape.</summary>
    public void BuildShapes(CharacterColliderParameter collider)
    {
        var rigidbody = GetComponent<PhysicsBody>();
        if (
            rigidbody != null
            && collider.Colliders.Any(c =>
                c.Attribute == SmashEngine.SmashColliderInternal.ColliderAttribute.PUSH
                // A box aligned with the axes makes no shape, so it gives the body no mass either.
                && c.Type != SmashEngine.SmashColliderInternal.ColliderType.AABB
            )
        )
        {
            rigidbody.mass = mMass;
        }
        // On the enemies' layer its push shapes meet walls, the party and other enemies, never attack volumes.
        sceneObject.layer = SmashEngine.CollisionLayers.Enemy;
        CharacterShapes.Build(
            this,
            collider,
            new CharacterShapes.Masks(EnemyPushLayer, EnemyPushMask, EnemyLayer, EnemyHurtMask, true)
        );
    }

    // A follower jumps to where its master put it once its tree finishes.
    private void OnTreeFinish(NodeStatus status, BehaviourTree tree)
    {
        var board = BlackboardComponent;
        if (board == null || !board.BlackBoard.GetBoolSafe("should_sync", false))
        {
            return;
        }
        transform.SetPositionAndRotation(vpos, vrot);
        board.SetBool("should_sync", false);
        Log.Info("SYNC POSITION");
    }
}
