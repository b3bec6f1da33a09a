using System.Globalization;
using Engine;
using Engine.UI;

namespace Nemor;

/// <summary>
/// The model viewer: one playable character or enemy on a render texture, driven by its own battle components, with
/// a hidden opponent of the other side 10 units in front of it. The developer picks the mode, model and variation,
/// plays its sequences, turns and zooms the camera by sliders, drag and wheel, switches the background, and may walk
/// through every model of every mode. Loads and steps that fail show their full text in the error pane.
/// </summary>
public partial class DebugModelTopState
{
    public enum EMode
    {
        ch = 0,
        en = 1,
    }

    private const uint ChTargetEnemyId = 3001001;
    private const uint EnTargetCharacterId = 101;
    private const string DefaultVariation = "0: デフォルト";
    private const string TakeAllLabel = "Take Screenshot All";
    private const string AbortLabel = "Abort";
    private const int TextureSize = 512;
    private const int DamageSourceCount = 50;
    private const int SettleSteps = 60;
    private const float DegToRad = 0.017453292f;
    private const float DragTurn = 0.2f;
    private const float DragShift = 0.005f;
    private const float ZoomStep = 0.1f;
    private static readonly Vector3 TargetPosition = new(0f, 0f, 10f);

    public DebugModelUIView view;
    public Camera camera;
    public RenderTexture renderTexture;

    public BasicControllerState state;
    public static readonly int CharacterLayer;
    public static readonly int TargetLayer;
    public static readonly int ParticleLayer;
    public Color BackgroundColor;
    public Exception Error;
    public SynchronizingObject Loading;
    public bool CameraFocused;
    public bool TakingScreenshot;
    public BasicCharacter Character;
    public BasicCharacter Target;
    public SequencerActionComponent Sequencer;
    public Corvel.ActionSequencer.ActionSequencer currentSequence;
    public bool isDragging;
    public Vector2 dragStart;
    public float startPhi;
    public float startTheta;
    public float startX;
    public float startY;

    // The layers are named before the first lookup, or the lookup would give -1 and the culling mask nonsense.
    static DebugModelTopState()
    {
        DeveloperLayers.Define();
        CharacterLayer = Layers.NameToLayer("RenderTexture1");
        TargetLayer = Layers.NameToLayer(DeveloperLayers.RenderTexture2);
        ParticleLayer = Layers.NameToLayer("Particle");
    }

    public EMode Mode =>
        SelectedText(view.ModeDropdown) switch
        {
            "ch" => EMode.ch,
            "en" => EMode.en,
            var other => throw new InvalidOperationException("unsupported mode: " + other),
        };

    public uint SelectedCharacterId => IdOf(view.ModelDropdown);

    public uint SelectedVariationId => IdOf(view.VariationDropdown);

    // A list can be empty (a table without rows): it then selects no text and no id.
    private static string SelectedText(Dropdown dropdown) =>
        dropdown.options.Count == 0 ? "" : dropdown.options[dropdown.value].text;

    private static uint IdOf(Dropdown dropdown)
    {
        if (dropdown.options.Count == 0)
            return 0;
        var text = dropdown.options[dropdown.value].text;
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        return uint.Parse(colon < 0 ? text : text[..colon], NumberStyles.None, CultureInfo.InvariantCulture);
    }

    public override void OnStateEnter(DebugModelTopStateParameter parameter)
    {
        this.parameter = parameter;
        view = parameter.debugModelUIView.view;
        SetupBattleContext();
        PhysicsWorld.stepsEachFixedStep = false;
        SetupCamera();
        AddHandlers();
        view.Interactable = false;
        view.ModelControlInteractable = true;
        view.ModeDropdown.SetValueWithoutNotify(0);
        RebuildModelList();
        view.sceneObject.SetActive(true);
        LoadTipsUIView.RemoveSceneLoadingUIView();
        if (parameter.batchMode)
            OnTakeScreenshotAll();
    }

    public override void OnStateExit()
    {
        DestroyCharacters();
        state = null;
        PhysicsWorld.stepsEachFixedStep = true;
        if (camera)
        {
            camera.outputTexture = null;
            EngineObject.Destroy(camera.sceneObject);
        }
        camera = null;
        if (renderTexture)
            EngineObject.Destroy(renderTexture);
        renderTexture = null;
        // A load still running finds no join and leaves the destroyed characters alone, and a failure it kept is not
        // reported into the next visit.
        Loading = null;
        Error = null;
        RemoveHandlers();
        if (view)
            view.sceneObject.SetActive(false);
        parameter = null;
        view = null;
    }

    private void SetupBattleContext()
    {
        state = Kernel.I.GetControllerState<BasicControllerState>();
        state.RootHandler = state.Root.RootObject.GetComponent<BattleRootHandler>();
        state.DamageSourcePool.Populate(DamageSourceCount);
        state.DamageSourcePool.ResetPool();
        state.AttackMaster = new CachedMasterAttackData(MasterAttackDataExtension.GetInstance());
        state.AttackOptionMaster = MasterAttackOptionExtension.GetInstance().BuildAttackOptionMasterList();
        state.AttackOptionTypeMaster = MasterAttackOptionTypeExtension.GetInstance();
        state.SkillOptionMaster = SkillOptionExtension.GetInstance();
        state.SkillOptionTypeMaster = MasterSkillOptionTypeExtension.GetInstance();
        state.EnemySkillMaster = MasterEnemySkillExtension.GetInstance();
        state.MasterSystemMessage = MasterSystemMessageExtension.GetInstance();
    }

    private void SetupCamera()
    {
        camera = EngineObject.Instantiate(view.RenderCamera, state.RootHandler.World, false);
        // The view keeps its camera switched off, a template that must not draw over the screen; the copy draws.
        camera.sceneObject.SetActive(true);
        camera.layerMask = (1 << CharacterLayer) | (1 << ParticleLayer);
        renderTexture = new RenderTexture(TextureSize, TextureSize, hasDepth: true);
        view.CharacterRenderTexture.texture = renderTexture;
        camera.outputTexture = renderTexture;
        OnBackground(view.BlackButton);
    }

    private void AddHandlers()
    {
        view.ModeDropdown.onValueChanged.AddListener(OnModeChanged);
        view.ModelDropdown.onValueChanged.AddListener(OnModelChanged);
        view.PrevModelButton.onClick.AddListener(OnPrevModel);
        view.NextModelButton.onClick.AddListener(OnNextModel);
        view.VariationDropdown.onValueChanged.AddListener(OnVariationChanged);
        view.PrevVariationButton.onClick.AddListener(OnPrevVariation);
        view.NextVariationButton.onClick.AddListener(OnNextVariation);
        view.LoadModelButton.onClick.AddListener(Load);
        view.SequenceDropdown.onValueChanged.AddListener(OnSequenceChanged);
        view.PrevSequenceButton.onClick.AddListener(OnPrevSequence);
        view.NextSequenceButton.onClick.AddListener(OnNextSequence);
        view.RunSequenceButton.onClick.AddListener(PlaySelectedSequence);
        foreach (var slider in Sliders)
            slider.onValueChanged.AddListener(OnSliderChanged);
        view.BlackButton.onClick.AddListener(OnBlack);
        view.WhiteButton.onClick.AddListener(OnWhite);
        view.TakeScreenshotAllButton.onClick.AddListener(OnTakeScreenshotAll);
        view.TextureEventHandler.onPointerClick += OnPictureClick;
        view.TextureEventHandler.onBeginDrag += OnPictureBeginDrag;
        view.TextureEventHandler.onDrag += OnPictureDrag;
        view.TextureEventHandler.onScroll += OnPictureScroll;
        view.BackButton.onClick.AddListener(OnBack);
    }

    private void RemoveHandlers()
    {
        if (!view)
            return;
        view.ModeDropdown.onValueChanged.RemoveListener(OnModeChanged);
        view.ModelDropdown.onValueChanged.RemoveListener(OnModelChanged);
        view.PrevModelButton.onClick.RemoveListener(OnPrevModel);
        view.NextModelButton.onClick.RemoveListener(OnNextModel);
        view.VariationDropdown.onValueChanged.RemoveListener(OnVariationChanged);
        view.PrevVariationButton.onClick.RemoveListener(OnPrevVariation);
        view.NextVariationButton.onClick.RemoveListener(OnNextVariation);
        view.LoadModelButton.onClick.RemoveListener(Load);
        view.SequenceDropdown.onValueChanged.RemoveListener(OnSequenceChanged);
        view.PrevSequenceButton.onClick.RemoveListener(OnPrevSequence);
        view.NextSequenceButton.onClick.RemoveListener(OnNextSequence);
        view.RunSequenceButton.onClick.RemoveListener(PlaySelectedSequence);
        foreach (var slider in Sliders)
            slider.onValueChanged.RemoveListener(OnSliderChanged);
        view.BlackButton.onClick.RemoveListener(OnBlack);
        view.WhiteButton.onClick.RemoveListener(OnWhite);
        view.TakeScreenshotAllButton.onClick.RemoveListener(OnTakeScreenshotAll);
        view.TextureEventHandler.onPointerClick -= OnPictureClick;
        view.TextureEventHandler.onBeginDrag -= OnPictureBeginDrag;
        view.TextureEventHandler.onDrag -= OnPictureDrag;
        view.TextureEventHandler.onScroll -= OnPictureScroll;
        view.BackButton.onClick.RemoveListener(OnBack);
    }

    private Slider[] Sliders => [view.RSlider, view.PSlider, view.TSlider, view.XSlider, view.YSlider];

    private void OnModeChanged(int _) => RebuildModelList();

    private void OnModelChanged(int _) => ModelChanged();

    private void OnVariationChanged(int _) => VariationChanged();

    private void OnSliderChanged(float _) => PlaceCamera();

    private void OnBlack() => OnBackground(view.BlackButton);

    private void OnWhite() => OnBackground(view.WhiteButton);

    private void OnPrevModel() => Step(view.ModelDropdown, -1);

    private void OnNextModel() => Step(view.ModelDropdown, 1);

    private void OnPrevVariation() => Step(view.VariationDropdown, -1);

    private void OnNextVariation() => Step(view.VariationDropdown, 1);

    private void OnPrevSequence() => Step(view.SequenceDropdown, -1);

    private void OnNextSequence() => Step(view.SequenceDropdown, 1);

    private static void Step(Dropdown dropdown, int by)
    {
        var next = dropdown.value + by;
        if (next >= 0 && next < dropdown.options.Count)
            dropdown.value = next;
    }

    private static void FollowIndex(Dropdown dropdown, Button prev, Button next)
    {
        prev.interactable = dropdown.value > 0;
        next.interactable = dropdown.value < dropdown.options.Count - 1;
    }

    private void OnBack() =>
        DebugModelNextSceneLoadingStateTransition.Transite(
            new DebugModelNextSceneLoadingStateParameter(parameter, null)
        );

    private void OnBackground(Button button)
    {
        BackgroundColor = button.colors.normalColor;
        if (camera)
            camera.backgroundColor = BackgroundColor;
    }

    private static void Replace(Dropdown dropdown, List<string> entries)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(entries);
        dropdown.SetValueWithoutNotify(0);
        dropdown.RefreshShownValue();
    }

    public void RebuildModelList()
    {
        var entries = new List<string>();
        if (Mode == EMode.ch)
        {
            foreach (var row in MasterCharacterExtension.GetInstance().AsEnumerable())
                entries.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", row.Id, row.ShortName));
        }
        else
        {
            var table = MasterEnemyExtension.GetInstance();
            for (var i = 0; i < table.DataLength; i++)
            {
                var row = table.GetData(i);
                entries.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", row.Id, row.Name));
            }
        }
        // Selected without its handler, so the model-changed step below runs once, not twice.
        Replace(view.ModelDropdown, entries);
        ModelChanged();
        view.VariationControlInteractable = Mode == EMode.ch;
    }

    // The variation list's own step has loaded already; this load replaces that one, whose completion then finds its
    // objects gone from the join and changes nothing.
    private void ModelChanged()
    {
        FollowIndex(view.ModelDropdown, view.PrevModelButton, view.NextModelButton);
        RebuildVariationList();
        Load();
    }

    private void RebuildVariationList()
    {
        var entries = new List<string> { DefaultVariation };
        // An empty model list selects no character, whose variations there are none to look up.
        if (view.ModelDropdown.options.Count > 0)
        {
            var rows = MasterCharacterVariationExtension.GetInstance().FindAllByMasterCharacterId(SelectedCharacterId);
            foreach (var row in rows)
                entries.Add(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", row.Id, row.Name));
        }
        Replace(view.VariationDropdown, entries);
        VariationChanged();
    }

    private void VariationChanged()
    {
        FollowIndex(view.VariationDropdown, view.PrevVariationButton, view.NextVariationButton);
        Load();
    }

    private void OnSequenceChanged(int _)
    {
        FollowIndex(view.SequenceDropdown, view.PrevSequenceButton, view.NextSequenceButton);
        PlaySelectedSequence();
    }

    /// <summary>Loads the selected model of the mode and its opponent, replacing what a running load makes.</summary>
    public void Load()
    {
        view.Interactable = false;
        DestroyCharacters();
        state.ParticlePool.DestroyAll();
        ParticleManager.ClearPreloaded();
        // A warm-up that found no common effects gives none to register.
        foreach (var effect in parameter.commonEffects?.Collection ?? [])
            ParticleManager.Register(effect.name, effect, -1);
        var join = new SynchronizingObject(OnLoadFinished);
        Loading = join;
        var world = state.RootHandler.World;
        var assets = parameter.battleCommonAssets;
        if (Mode == EMode.ch)
        {
            Character = EngineObject.Instantiate(assets.Player, world, false);
            Target = EngineObject.Instantiate(assets.Enemy, world, false);
            ResetPositions();
            LoadOne(join, Character, SelectedCharacterId, SelectedVariationId);
            LoadOne(join, Target, EnemyTargetId(), 0);
        }
        else
        {
            Character = EngineObject.Instantiate(assets.Enemy, world, false);
            Target = EngineObject.Instantiate(assets.Player, world, false);
            ResetPositions();
            LoadOne(join, Character, SelectedCharacterId, 0);
            LoadOne(join, Target, CharacterTargetId(), 0);
        }
        join.Start();
    }

    // The fixed opponents are enemy 3001001 and character 101, but this game's tables number their rows otherwise
    // (enemies from 1001, characters from 1): where the row is missing the table's first row stands in, since an
    // opponent that cannot load would fail every model's load.
    private static uint EnemyTargetId()
    {
        var table = MasterEnemyExtension.GetInstance();
        return table.Find(ChTargetEnemyId) != null || table.DataLength == 0 ? ChTargetEnemyId : table.GetData(0).Id;
    }

    private static uint CharacterTargetId()
    {
        var table = MasterCharacterExtension.GetInstance();
        return table.Find(EnTargetCharacterId) != null || table.DataLength == 0
            ? EnTargetCharacterId
            : table.GetData(0).Id;
    }

    private void ResetPositions()
    {
        Character.transform.SetPositionAndRotation(Vector3.zero, Quaternion.identity);
        Target.transform.SetPositionAndRotation(TargetPosition, Quaternion.identity);
    }

    private void LoadOne(SynchronizingObject join, BasicCharacter obj, uint id, uint variation)
    {
        // A row the tables lack fails the load as a failed asset does: the join never completes and the failure is
        // shown on the next frame. Raised here, it would leave the button's or list's handler and never reach the pane.
        try
        {
            switch (obj)
            {
                case Player player:
                    LoadPlayer(join, player, id, variation);
                    break;
                case Enemy enemy:
                    LoadEnemy(join, enemy, id);
                    break;
                default:
                    Report(new InvalidOperationException("fatal error"));
                    break;
            }
        }
        catch (InvalidOperationException e)
        {
            join.Add(e);
            Error = e;
        }
    }

    private void LoadPlayer(SynchronizingObject join, Player player, uint id, uint variation)
    {
        player.SetupBasicComponent();
        // An id, variation or model that its table lacks stops the load here, and is reported as a failed load.
        var row = MasterCharacterExtension.GetInstance().Find(id)
            ?? throw new InvalidOperationException("Character not found: " + id);
        var modelId = row.MasterModelId;
        if (variation != 0)
            modelId = MasterCharacterVariationExtension.GetInstance().Find(variation)?.MasterModelId
                ?? throw new InvalidOperationException("CharacterVariation not found: " + variation);
        var model = MasterModelExtension.GetInstance().Find(modelId)
            ?? throw new InvalidOperationException("Model not found: " + modelId);
        var weapons = MasterAssetLoader<MasterWeaponModel>
            .GetInstanceFromCache(MasterWeaponModel.GetRootAsMasterWeaponModel)
            .asset.FindByModelId(model.Id);
        join.Add(player);
        player.ChangeModelAsyncForDebug(
            row,
            model,
            weapons,
            null,
            null,
            null,
            null,
            parameter.cutsceneAssets,
            // A load that finishes after the join was cleared (the viewer left, or a later load ended first) changes
            // nothing.
            () => Loading?.Remove(player),
            e => Error = e
        );
    }

    private void LoadEnemy(SynchronizingObject join, Enemy enemy, uint id)
    {
        enemy.SetupBasicComponent();
        // An id or model that its table lacks stops the load here, and is reported as a failed load.
        var row = MasterEnemyExtension.GetInstance().Find(id)
            ?? throw new InvalidOperationException("Enemy not found: " + id);
        var model = MasterModelExtension.GetInstance().Find(row.MasterModelId)
            ?? throw new InvalidOperationException("Model not found: " + row.MasterModelId);
        enemy.MasterData = new EnemyContainer
        {
            EnemyMaster = row,
            ModelInfo = model,
            ModelName = model.ModelName,
            Parameter = MasterEnemyParameterExtension.GetInstance().CalcEnemyParam(id, 1),
            StageEnemy = null,
        };
        enemy.SetMasterData();
        join.Add(enemy);
        enemy.ChangeModelAsyncForDebug(
            enemy.MasterData,
            parameter.cutsceneAssets,
            // A load that finishes after the join was cleared changes nothing, as above.
            () => Loading?.Remove(enemy),
            e => Error = e
        );
    }

    private void OnLoadFinished()
    {
        // A load that completes after the viewer was left, or after its characters were destroyed, leaves them alone.
        if (parameter is null || !Character || !Target)
            return;
        SetLayer(Character.transform, CharacterLayer);
        Sequencer = Character.SequencerAction;
        SetLayer(Target.transform, TargetLayer);
        PlaceCamera();
        CameraFocused = false;
        view.Interactable = true;
        // Selecting the first entry is a change of the list's selection when another was chosen before: as a
        // developer's choice would, it plays that entry.
        var moved = view.SequenceDropdown.value != 0;
        // A model made without a sequence component has no sequences to list.
        Replace(view.SequenceDropdown, Sequencer != null ? [.. Sequencer.SequencerList.Keys] : []);
        if (moved && view.SequenceDropdown.options.Count > 0)
            OnSequenceChanged(0);
        view.ErrorView.sceneObject.SetActive(false);
        view.CharacterRenderTexture.sceneObject.SetActive(true);
        for (var i = 0; i < SettleSteps; i++)
            CharacterStep(Time.fixedDeltaTime);
        Loading = null;
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.sceneObject.layer = layer;
        for (var i = 0; i < root.childCount; i++)
            SetLayer(root.GetChild(i), layer);
    }

    public override void Update(float deltaTime)
    {
        if (view.ErrorView.sceneObject.activeSelf)
            return;
        if (Error != null)
        {
            var error = Error;
            Error = null;
            Report(error);
            return;
        }
        if (!Character || !Target || Loading != null)
            return;
        Guarded(() => CharacterStep(deltaTime));
        if (view.AutoFocus.isOn && !CameraFocused)
        {
            Guarded(Focus);
            CameraFocused = true;
        }
        if (TakingScreenshot)
            Guarded(NextWalkStep);
    }

    // Whatever a step raises is reported in the pane (or as the walk's red frame), so none of it is hidden.
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private void CharacterStep(float dt)
    {
        Character.ActionViewExecute();
        Target.ActionViewExecute();
        if (currentSequence != null)
        {
            currentSequence.UpdateTime();
            if (currentSequence.Execute(dt) != Corvel.ActionSequencer.SequencerStatus.RUNNING)
            {
                currentSequence.Exit();
                currentSequence = null;
                ResetPositions();
            }
        }
        Character.ExecutePreAnimation();
        Target.ExecutePreAnimation();
        Character.ExecuteAnimation(dt);
        Target.ExecuteAnimation(dt);
        var bodies = new List<SmashEngine.SmashBody>();
        foreach (var one in new[] { Character, Target })
            bodies.Add(one.GetComponent<SmashBodyComponent>().body);
        // The bodies' late step is always one fixed step long, whatever the frame took.
        SmashEngine.CollisionStep.Run(SmashEngineComponent.I.Engine, dt, bodies, Time.fixedDeltaTime);
        state.DamageSourcePool.ResetPool();
    }

    /// <summary>
    /// Plays the selected sequence of the shown model from its start; a model without sequences, or an absent name,
    /// plays nothing.
    /// </summary>
    public void PlaySelectedSequence()
    {
        currentSequence?.Exit();
        currentSequence = null;
        var options = view.SequenceDropdown.options;
        if (Sequencer == null || options.Count == 0)
            return;
        if (!Sequencer.SequencerList.TryGetValue(options[view.SequenceDropdown.value].text, out var sequence))
            return;
        sequence.Reset();
        sequence.Enter();
        currentSequence = sequence;
    }

    public void PlaceCamera()
    {
        if (!camera)
            return;
        var r = view.RSlider.value;
        var phi = view.PSlider.value * DegToRad;
        var theta = (90f - view.TSlider.value) * DegToRad;
        var t = camera.transform;
        t.position = new Vector3(
            r * MathF.Sin(theta) * MathF.Cos(phi),
            r * MathF.Cos(theta),
            r * MathF.Sin(theta) * MathF.Sin(phi)
        );
        // While a load has no model yet the camera looks at the origin, where the model will stand.
        var model = Character ? Character.transform : null;
        var at = model != null ? model.position : Vector3.zero;
        var up = model != null ? model.up : Vector3.up;
        t.LookAt(at + t.right * view.XSlider.value + up * view.YSlider.value);
    }

    /// <summary>Backs the camera off from the nearest distance until the model's box is wholly in sight.</summary>
    public void Focus()
    {
        if (!camera || !Character)
            return;
        var planes = ViewVolume.FrustumPlanes(camera);
        var renderers = Character
            .sceneObject.GetComponentsInChildren<Drawable>(false)
            .Where(drawable => drawable.enabled)
            .ToList();
        // A model with nothing drawn has no box to frame; the camera stays where the sliders put it.
        if (renderers.Count == 0)
            return;
        var box = renderers[0].bounds;
        foreach (var drawable in renderers.Skip(1))
            box.Encapsulate(drawable.bounds);
        view.RSlider.value = view.RSlider.minValue;
        view.YSlider.value = box.center.y;
        PlaceCamera();
        // The planes taken before the camera went to its nearest distance are checked first; they cannot stop the
        // search there, as it stops only once the distance has moved off its minimum.
        while (true)
        {
            var inside = planes.All(plane =>
                plane.SignedDistance(box.max) >= 0f && plane.SignedDistance(box.min) >= 0f
            );
            if (inside && view.RSlider.value > view.RSlider.minValue)
                break;
            view.RSlider.value += ZoomStep;
            if (view.RSlider.value >= view.RSlider.maxValue)
                break;
            PlaceCamera();
            planes = ViewVolume.FrustumPlanes(camera);
        }
        camera.Render();
    }

    private void OnPictureBeginDrag(PointerEvent e)
    {
        if (!view.SliderInteractable)
            return;
        isDragging = true;
        dragStart = e.position;
        startPhi = view.PSlider.value;
        startTheta = view.TSlider.value;
        startX = view.XSlider.value;
        startY = view.YSlider.value;
    }

    private void OnPictureDrag(PointerEvent e)
    {
        if (!isDragging)
            return;
        var dx = e.position.x - dragStart.x;
        var dy = e.position.y - dragStart.y;
        switch (e.button)
        {
            case PointerButton.Left:
                var max = view.PSlider.maxValue;
                view.PSlider.value = (startPhi - DragTurn * dx + max) % max;
                view.TSlider.value = startTheta - DragTurn * dy;
                break;
            case PointerButton.Middle:
                view.XSlider.value = startX - DragShift * dx;
                view.YSlider.value = startY - DragShift * dy;
                break;
        }
    }

    private void OnPictureClick(PointerEvent _)
    {
        if (isDragging)
        {
            isDragging = false;
            return;
        }
        if (view.SequenceControlInteractable)
            PlaySelectedSequence();
    }

    private void OnPictureScroll(PointerEvent e)
    {
        if (e.scrollDelta == Vector2.zero || !view.SliderInteractable)
            return;
        view.RSlider.value += e.scrollDelta.y > 0f ? -ZoomStep : ZoomStep;
    }

    private Text WalkLabel => view.TakeScreenshotAllButton.GetComponentInChildren<Text>();

    public void OnTakeScreenshotAll()
    {
        if (WalkLabel.text == TakeAllLabel)
        {
            TakingScreenshot = true;
            WalkLabel.text = AbortLabel;
            Load();
            return;
        }
        TakingScreenshot = false;
        WalkLabel.text = TakeAllLabel;
    }

    // One step of the walk: the next variation, else the next model, else the next mode, else the end.
    private void NextWalkStep()
    {
        camera.backgroundColor = BackgroundColor;
        var variations = view.VariationDropdown;
        var models = view.ModelDropdown;
        var modes = view.ModeDropdown;
        if (Mode == EMode.ch && variations.value < variations.options.Count - 1)
            view.NextVariationButton.onClick.Invoke();
        else if (models.value < models.options.Count - 1)
            view.NextModelButton.onClick.Invoke();
        else if (modes.value < modes.options.Count - 1)
        {
            modes.SetValueWithoutNotify(modes.value + 1);
            modes.RefreshShownValue();
            RebuildModelList();
        }
        else
            view.TakeScreenshotAllButton.onClick.Invoke();
    }

    private void Report(Exception e)
    {
        Log.Exception(new InvalidOperationException(SelectedCharacterId.ToString(CultureInfo.InvariantCulture), e));
        if (TakingScreenshot)
        {
            camera.backgroundColor = Color.red;
            camera.Render();
            NextWalkStep();
            return;
        }
        view.Interactable = false;
        view.ModelControlInteractable = true;
        view.CharacterRenderTexture.sceneObject.SetActive(false);
        view.ErrorView.sceneObject.SetActive(true);
        view.ErrorLog.text = e.ToString();
    }

    private void DestroyCharacters()
    {
        foreach (var one in new[] { Character, Target })
        {
            if (!one)
                continue;
            one.DestroyAllShot();
            one.DestroyAllParticle();
            one.sceneObject.SetActive(false);
            one.UnloadDebugAssets();
            EngineObject.Destroy(one.sceneObject);
        }
        Character = null;
        Target = null;
        Sequencer = null;
        currentSequence = null;
    }
}
