/*
 * Fills the registries through which sequence data reaches the battle's event classes. Register is
 * the single public entry: it registers some events itself and calls nine private helpers for the
 * rest. Nearly every event goes in as a triple of event, parameter record and record container,
 * and the enumerations go in by separate calls. The class keeps no state of its own; the results
 * live in SequencerEventClasses.
 */
using Corvel.ActionSequencer;

/// <summary>The battle's event classes that sequence data may name, with the enumerations their records hold.</summary>
public static class GameEventClasses
{
    /// <summary>
    /// The calls pass nothing to one another. When an event is added, its triple belongs here or in
    /// one of the helpers, and an enumeration its record holds needs a call of its own, because
    /// registering the triple does not name it.
    /// </summary>
    public static void Register()
    {
        // The type arguments go in the order event, record, container. The three belong together:
        // the event casts the object given to SetParam to its own record type, so a record of
        // another event would throw there.
        SequencerEventClasses.Register<
            SequencerWaitEvent,
            SequencerWaitEventParameter,
            SequencerWaitEventParameterContainer
        >();
        SequencerEventClasses.Register<TriggerEvent, TriggerEventParameter, TriggerEventParameterContainer>();
        SequencerEventClasses.Register<PseudoEvent, PseudoEventParameter, PseudoEventParameterContainer>();
        RegisterInputWindows();
        RegisterCounters();
        RegisterBodyStates();
        RegisterTurning();
        RegisterMovement();
        RegisterAnimation();
        RegisterSkillsAndSounds();
        // The helpers group events by subject, which is independent of the Category text in their
        // records: this group alone spans "Flag", "Animation", "ShaderColor" and "ForceAbility".
        RegisterFigure();
        SequencerEventClasses.Register<
            ChangeWhiteColorEvent,
            ChangeWhiteColorEventParameter,
            ChangeWhiteColorEventParameterContainer
        >();
        SequencerEventClasses.Register<
            RestoreColorEvent,
            RestoreColorEventParameter,
            RestoreColorEventParameterContainer
        >();
        SequencerEventClasses.Register<
            RimLightBlinkEvent,
            RimLightBlinkEventParameter,
            RimLightBlinkEventParameterContainer
        >();
        SequencerEventClasses.Register<
            CameraShakeEvent,
            CameraShakeEventParameter,
            CameraShakeEventParameterContainer
        >();
        SequencerEventClasses.Register<
            VantraParticleEvent,
            VantraParticleEventParameter,
            VantraParticleEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ChangeFacialEvent,
            ChangeFacialEventParameter,
            ChangeFacialEventParameterContainer
        >();
        // These two enumerations are nested in FacialComponent and not in a parameter record, so a
        // change to the component's enumerations also concerns sequence data.
        SequencerEventClasses.RegisterEnumeration<FacialComponent.EEyeType>();
        SequencerEventClasses.RegisterEnumeration<FacialComponent.EMouthType>();
        SequencerEventClasses.Register<
            CreateImpactEvent,
            CreateImpactEventParameter,
            CreateImpactEventParameterContainer
        >();
        SequencerEventClasses.Register<CreateShotEvent, CreateShotEventParameter, CreateShotEventParameterContainer>();
        SequencerEventClasses.Register<
            BlackboardSetEvent,
            BlackboardSetEventParameter,
            BlackboardSetEventParameterContainer
        >();
        // This is the type of the field in SequencerWaitEventParameter, whose triple is registered
        // at the top of the method.
        SequencerEventClasses.RegisterEnumeration<SequencerWaitType>();
        // This enumeration and eEaseType below belong to records whose triples are registered in
        // RegisterInputWindows and RegisterTurning, so changing either record may mean editing two
        // places.
        SequencerEventClasses.RegisterEnumeration<FlickReserveEventParameter.eWriteTime>();
        SequencerEventClasses.RegisterEnumeration<BlackboardSetEventParameter.Type>();
        SequencerEventClasses.RegisterEnumeration<RotateEventParameter.eEaseType>();
        RegisterAttackEnumerations();
    }

    /// <summary>
    /// Registers six triples and no enumeration; the one nested in FlickReserveEventParameter is
    /// registered by Register itself.
    /// </summary>
    private static void RegisterInputWindows()
    {
        SequencerEventClasses.Register<
            AttackReserveEvent,
            AttackReserveEventParameter,
            AttackReserveEventParameterContainer
        >();
        SequencerEventClasses.Register<
            JustAttackReserveEvent,
            JustAttackReserveEventParameter,
            JustAttackReserveEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ChargeAttackReserveEvent,
            ChargeAttackReserveEventParameter,
            ChargeAttackReserveEventParameterContainer
        >();
        SequencerEventClasses.Register<
            FlickReserveEvent,
            FlickReserveEventParameter,
            FlickReserveEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ActionCancelEvent,
            ActionCancelEventParameter,
            ActionCancelEventParameterContainer
        >();
        SequencerEventClasses.Register<
            NextComboSetEvent,
            NextComboSetEventParameter,
            NextComboSetEventParameterContainer
        >();
    }

    /// <summary>
    /// Registers three triples and no enumeration beside them.
    /// </summary>
    private static void RegisterCounters()
    {
        SequencerEventClasses.Register<CounterEvent, CounterEventParameter, CounterEventParameterContainer>();
        SequencerEventClasses.Register<
            CounterCancelReserveSequenceEvent,
            CounterCancelReserveSequenceEventParameter,
            CounterCancelReserveSequenceEventParameterContainer
        >();
        SequencerEventClasses.Register<
            CounterHitDamageEvent,
            CounterHitDamageEventParameter,
            CounterHitDamageEventParameterContainer
        >();
    }

    /// <summary>
    /// Registers eight triples. The short one-line calls have the same form and effect as the
    /// longer ones; they differ in layout alone.
    /// </summary>
    private static void RegisterBodyStates()
    {
        SequencerEventClasses.Register<
            InvalidHurtCollisionEvent,
            InvalidHurtCollisionEventParameter,
            InvalidHurtCollisionEventParameterContainer
        >();
        SequencerEventClasses.Register<
            InvalidKnockbackEvent,
            InvalidKnockbackEventParameter,
            InvalidKnockbackEventParameterContainer
        >();
        SequencerEventClasses.Register<
            SuperArmourEvent,
            SuperArmourEventParameter,
            SuperArmourEventParameterContainer
        >();
        SequencerEventClasses.Register<
            SetAttackingEvent,
            SetAttackingEventParameter,
            SetAttackingEventParameterContainer
        >();
        SequencerEventClasses.Register<
            InvalidPushCollisionEvent,
            InvalidPushCollisionEventParameter,
            InvalidPushCollisionEventParameterContainer
        >();
        SequencerEventClasses.Register<DontPushEvent, DontPushEventParameter, DontPushEventParameterContainer>();
        SequencerEventClasses.Register<MassChangeEvent, MassChangeEventParameter, MassChangeEventParameterContainer>();
        SequencerEventClasses.Register<SuicideEvent, SuicideEventParameter, SuicideEventParameterContainer>();
    }

    /// <summary>
    /// Registers three triples. The easing enumeration nested in RotateEventParameter is not among
    /// them, since Register adds it near its end.
    /// </summary>
    private static void RegisterTurning()
    {
        SequencerEventClasses.Register<
            LookRotationEvent,
            LookRotationEventParameter,
            LookRotationEventParameterContainer
        >();
        SequencerEventClasses.Register<
            LimitedLookRotationEvent,
            LimitedLookRotationEventParameter,
            LimitedLookRotationEventParameterContainer
        >();
        SequencerEventClasses.Register<RotateEvent, RotateEventParameter, RotateEventParameterContainer>();
    }

    /// <summary>
    /// Registers twelve enumerations and no events: four nested in CreateImpactEventParameter, four
    /// from Nemor, three from SmashColliderInternal and one from CameraLocator. Since eight of them
    /// are declared outside the event records, renaming or moving one of those also affects this
    /// list.
    /// </summary>
    private static void RegisterAttackEnumerations()
    {
        SequencerEventClasses.RegisterEnumeration<CreateImpactEventParameter.eCollisionType>();
        SequencerEventClasses.RegisterEnumeration<CreateImpactEventParameter.eAttackStrength>();
        SequencerEventClasses.RegisterEnumeration<CreateImpactEventParameter.eKnockbackLevel>();
        SequencerEventClasses.RegisterEnumeration<CreateImpactEventParameter.eDamageFactorType>();
        SequencerEventClasses.RegisterEnumeration<Nemor.Attributes>();
        SequencerEventClasses.RegisterEnumeration<Nemor.AttackCategory>();
        SequencerEventClasses.RegisterEnumeration<Nemor.DamageReactionType>();
        SequencerEventClasses.RegisterEnumeration<Nemor.KnockBackBase>();
        SequencerEventClasses.RegisterEnumeration<SmashEngine.SmashColliderInternal.Direction>();
        SequencerEventClasses.RegisterEnumeration<SmashEngine.SmashColliderInternal.HitColliderCounterType>();
        SequencerEventClasses.RegisterEnumeration<SmashEngine.SmashColliderInternal.HitColliderIntervalType>();
        SequencerEventClasses.RegisterEnumeration<CameraLocator.SHAKE_LEVEL>();
    }

    /// <summary>
    /// Registers three triples and, unlike the turning and input groups, keeps the enumeration
    /// nested in one of its records next to them.
    /// </summary>
    private static void RegisterMovement()
    {
        SequencerEventClasses.Register<EvasionEvent, EvasionEventParameter, EvasionEventParameterContainer>();
        SequencerEventClasses.Register<LocomotorEvent, LocomotorEventParameter, LocomotorEventParameterContainer>();
        SequencerEventClasses.Register<
            MoveTargetFixedDistanceEvent,
            MoveTargetFixedDistanceEventParameter,
            MoveTargetFixedDistanceEventParameterContainer
        >();
        SequencerEventClasses.RegisterEnumeration<EvasionEventParameter.eMoveType>();
    }

    // The engine has a class of this name too, so the event is declared in a namespace and registered by its data name.
    private static void RegisterAnimation()
    {
        // The name is given as text and paired with the full type and a factory that builds a new
        // event on each call. The text is what the data uses, so it has to stay as it is even if
        // the class is renamed or moved.
        SequencerEventClasses.Events.Register(
            "AnimationEvent",
            typeof(Corvel.ActionSequencer.Events.AnimationEvent),
            static () => new Corvel.ActionSequencer.Events.AnimationEvent()
        );
        // The record and its container go into their own registries by hand, because the call
        // above covers the event alone. All three calls are needed to match what the generic
        // Register call takes for other events.
        SequencerEventClasses.Parameters.Register<AnimationEventParameter>();
        SequencerEventClasses.Containers.Register<AnimationEventParameterContainer>();
        SequencerEventClasses.Register<PlayableEvent, PlayableEventParameter, PlayableEventParameterContainer>();
    }

    /// <summary>
    /// Registers seven events that change how the owner looks or whether it is active. They act at
    /// different moments: the weapon, visibility and model events do their work in OnEnter, so it
    /// is done before Execute first runs.
    /// </summary>
    private static void RegisterFigure()
    {
        SequencerEventClasses.Register<
            ChangeWeaponEvent,
            ChangeWeaponEventParameter,
            ChangeWeaponEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ChangeVisibilityEvent,
            ChangeVisibilityEventParameter,
            ChangeVisibilityEventParameterContainer
        >();
        // This event works in Execute and not on entry, and it also makes the navigation mesh
        // update when the active map has one.
        SequencerEventClasses.Register<
            DisableSceneobjectEvent,
            DisableSceneobjectEventParameter,
            DisableSceneobjectEventParameterContainer
        >();
        SequencerEventClasses.Register<
            DisableModelEvent,
            DisableModelEventParameter,
            DisableModelEventParameterContainer
        >();
        SequencerEventClasses.Register<
            AttachShadowmanOnHipsEvent,
            AttachShadowmanOnHipsEventParameter,
            AttachShadowmanOnHipsEventParameterContainer
        >();
        // This event does its work in OnActionExit, when the whole sequence ends, so its frame
        // does not set the moment of the change.
        SequencerEventClasses.Register<
            EndMetamorphoseEvent,
            EndMetamorphoseEventParameter,
            EndMetamorphoseEventParameterContainer
        >();
        // Unlike the weapon, visibility and model events, this one runs over several frames and
        // undoes its change in OnExit.
        SequencerEventClasses.Register<
            ChangeMetamorphoseMaterialEvent,
            ChangeMetamorphoseMaterialEventParameter,
            ChangeMetamorphoseMaterialEventParameterContainer
        >();
    }

    /// <summary>
    /// Registers eleven triples, six for skills followed by five for sounds, and no enumeration.
    /// </summary>
    private static void RegisterSkillsAndSounds()
    {
        SequencerEventClasses.Register<
            UseReserveForceAbilityEvent,
            UseReserveForceAbilityEventParameter,
            UseReserveForceAbilityEventParameterContainer
        >();
        SequencerEventClasses.Register<
            UseReserveSkillEvent,
            UseReserveSkillEventParameter,
            UseReserveSkillEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ReserveSkillSubSequenceEvent,
            ReserveSkillSubSequenceEventParameter,
            ReserveSkillSubSequenceEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ExecuteSkillOptionEvent,
            ExecuteSkillOptionEventParameter,
            ExecuteSkillOptionEventParameterContainer
        >();
        SequencerEventClasses.Register<
            ExecuteEnemySkillEvent,
            ExecuteEnemySkillEventParameter,
            ExecuteEnemySkillEventParameterContainer
        >();
        SequencerEventClasses.Register<
            SkillReserveEvent,
            SkillReserveEventParameter,
            SkillReserveEventParameterContainer
        >();
        // The 2 is part of the class names, so it comes before the Parameter and
        // ParameterContainer endings in the record and container names.
        SequencerEventClasses.Register<SoundEvent2, SoundEvent2Parameter, SoundEvent2ParameterContainer>();
        SequencerEventClasses.Register<VoiceEvent2, VoiceEvent2Parameter, VoiceEvent2ParameterContainer>();
        SequencerEventClasses.Register<FaSoundEvent, FaSoundEventParameter, FaSoundEventParameterContainer>();
        SequencerEventClasses.Register<
            GimmickSoundEvent,
            GimmickSoundEventParameter,
            GimmickSoundEventParameterContainer
        >();
        SequencerEventClasses.Register<SkillSoundEvent, SkillSoundEventParameter, SkillSoundEventParameterContainer>();
    }
}
