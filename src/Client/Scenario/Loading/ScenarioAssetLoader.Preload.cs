using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor;
using Velloq;

public partial class ScenarioAssetLoader
{
    const string BackgroundPath = "scenario/backgrounds/{0}/{0}";
    const string ModelName = "model";
    const string FirstSheet = "normal";
    const string StartLocator = "Center";

    readonly HashSet<string> requested = new();
    readonly List<ImageLoadHandler> tipsImages = [];

    void Preload(List<ScenarioPreloadScanner.Call> calls)
    {
        var order = 0;
        foreach (var call in calls)
        {
            switch (call.Name)
            {
                case "bgm":
                    BGMLoader(call.Arguments[0]);
                    break;
                case "ambient_play":
                    AmbientLoader(call.Arguments[0]);
                    break;
                case "background":
                    BackgroundLoader(call.Arguments[0]);
                    break;
                case "character_in" or "character_out" or "character_animation":
                    CharacterLoader(call.Arguments[0], call.Arguments.Length > 1 ? call.Arguments[1] : null, order++);
                    break;
                // The command turns on its default table when it names none, so the preload takes that one.
                case "character_lut_on":
                    LutLoader(call.Arguments.Length > 0 ? NameOf(call.Arguments[0], entry.Env) : DefaultLut);
                    break;
                case "whole_animation":
                    AnimationLoader(call.Arguments[0]);
                    break;
                case "cutin_in":
                    s_cutin = NameOf(call.Arguments[2], entry.Env);
                    CutsceneLoader(call.Arguments[0], call.Arguments[2], GValue.String(CutinStart));
                    break;
                case "cutin_out":
                    EffectLoader(GValue.String(s_cutin), GValue.String(CutinEnd));
                    break;
                case "effect_animation"
                or "effect_in"
                or "effect_out"
                or "env_effect_in"
                or "env_effect_out"
                or "still_in"
                or "still_out":
                    EffectLoader(call.Arguments[0], call.Arguments.Length > 1 ? call.Arguments[1] : null);
                    break;
                case "item_in" or "item_out":
                    ItemLoader((uint)call.Arguments[0].Int(), call.Arguments[1], call.Arguments[2]);
                    break;
                case "show_tips":
                    TipsUIViewLoader(call.Arguments[0]);
                    break;
                default:
                    throw new NotSupportedException(call.Name + " assets cannot be loaded yet");
            }
        }
    }

    /// <summary>The music entry a value names, kept in the scene's music by that name.</summary>
    public void BGMLoader(GValue name) => Music(SoundEntryType.BGM, name.String(entry.Env), entry.Env.BGMs);

    /// <summary>The ambient loop a value names, kept in the scene's ambient sounds by that name.</summary>
    public void AmbientLoader(GValue name) => Music(SoundEntryType.AMBIENT, name.String(entry.Env), entry.Env.Ambients);

    static string NameOf(GValue value, ScriptEnvironment env) => value.sval ?? value.String(env);

    void BackgroundLoader(GValue background)
    {
        var env = entry.Env;
        var name = NameOf(background, env);
        var row = FindBackground(background, name);
        if (row is null)
        {
            Fail(
                new AssetNotFoundException(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "Background not found: id={0}, name={1}",
                        SafeInt(background),
                        name
                    )
                )
            );
            return;
        }
        if (!requested.Add("bg:" + name))
            return;
        if (!string.IsNullOrEmpty(row.Lut))
            LutLoader(row.Lut);
        Scene(string.Format(System.Globalization.CultureInfo.InvariantCulture, BackgroundPath, row.Name), loaded =>
            env.Backgrounds[name] = loaded.GetComponent<ScenarioBackgroundImage>()
                ?? throw new InvalidOperationException(row.Name + " holds no background image")
        );
    }

    Nemor.MasterScenarioBackgroundRow FindBackground(GValue value, string name)
    {
        var table = entry.Env.background_master;
        // A number names the row by id (0 names none); an atom or a text by its name, else its alias.
        if (value.type is GValType.LONG or GValType.FLOAT)
            return SafeInt(value) is var id and not 0 ? table.FindFirst(row => row.Id == (uint)id) : null;
        return string.IsNullOrEmpty(name) ? null : table.FindFirst(row => row.Name == name || row.Alias == name);
    }

    const string LutPath = "scenario/lut/{0}/{0}";
    const string DefaultLut = "lut_0001";

    /// <summary>A colour lookup table by id, kept in the scene's state under that id (once).</summary>
    void LutLoader(string id)
    {
        if (!requested.Add("lut:" + id))
            return;
        Begin();
        var loader = PrimitiveAssetLoader<Texture2D>.Instantiate(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, LutPath, id),
            true
        );
        loaders.Add(loader);
        loader.Load(
            done =>
            {
                if (Guard(() => UseLut(id, done.asset)))
                    Done();
            },
            Fail
        );
    }

    // A table is read between its cells, never wrapped round.
    void UseLut(string id, Texture2D table)
    {
        table.filterMode = FilterMode.Bilinear;
        table.wrapMode = WrapMode.Clamp;
        entry.State.luts.TryAdd(id, table);
    }

    static int SafeInt(GValue value) => value.type is GValType.LONG or GValType.FLOAT ? value.Int() : 0;

    void CharacterLoader(GValue character, GValue animation, int order)
    {
        var env = entry.Env;
        var row = FindCharacter(character);
        if (row is null)
            return;
        var animationName = animation is null ? "" : NameOf(animation, env);
        SceneWithClip(
            ScenarioObjectAnimationAssetLoader.EObjectType.Character,
            row.PictureName,
            animationName,
            (loaded, clip) =>
            {
                PlaceCharacter(row, loaded, order);
                if (clip is null || !entry.State.characters.TryGetValue(row.FukidashiKey, out var actor))
                    return;
                if (!actor.HasAnimation(animationName))
                    actor.AddAnimation(animationName, clip);
            }
        );
    }

    // The row of a character value, or the load error (reported) and none.
    CachedMasterScenarioCharacterRow FindCharacter(GValue character)
    {
        var env = entry.Env;
        var row = character.type is GValType.STRING or GValType.ATOM
            ? env.character_master.FindByAlias(NameOf(character, env))
            : env.character_master.Find((uint)character.Int());
        if (row is null)
            Fail(
                new AssetNotFoundException(
                    Invariant(
                        "ScenarioCharacter not found: id={0}, alias={1}",
                        SafeInt(character),
                        NameOf(character, env)
                    )
                )
            );
        return row;
    }

    void PlaceCharacter(CachedMasterScenarioCharacterRow row, SceneObject loaded, int order)
    {
        var view = entry.Env.mainView;
        if (!view || view.HasCharacter(row.Id))
            return;
        var holder = new SceneObject(loaded.name);
        var rect = holder.AddComponent<RectTransform>();
        var source = loaded.GetComponent<RectTransform>();
        if (source)
        {
            rect.sizeDelta = source.sizeDelta;
            rect.anchorMin = source.anchorMin;
            rect.anchorMax = source.anchorMax;
            rect.pivot = source.pivot;
        }
        var model = EngineObject.Instantiate(loaded);
        model.name = ModelName;
        model.SetActive(true);
        model.transform.SetParent(holder.transform, false);
        if (model.GetComponentInChildren<DicingMeshRenderer>() is { } dicing)
        {
            dicing.SetSheet(FirstSheet);
            _ = dicing.material;
        }
        var actor = view.AddCharacter(row.Id, holder, model, StartLocator, false, order);
        if (string.IsNullOrEmpty(row.FukidashiKey))
            throw new Exception(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "{0}:{1} does not have fukidashi key",
                    row.Id,
                    row.Alias
                )
            );
        entry.State.characters[row.FukidashiKey] = actor;
    }

    const string StageAnimationPath = "scenario/animations/camera/{0}";

    /// <summary>A motion of the whole stage, added under its name to the actor of the stage's main container.</summary>
    void AnimationLoader(GValue name)
    {
        var animation = NameOf(name, entry.Env);
        Begin();
        var loader = PrimitiveAssetLoader<AnimationClip>.Instantiate(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, StageAnimationPath, animation),
            true
        );
        loaders.Add(loader);
        loader.Load(
            done =>
            {
                if (
                    Guard(() =>
                    {
                        var stage = entry.Env.mainView
                            ? entry.Env.mainView.mainContainer.sceneObject.GetComponent<ScenarioActor>()
                            : null;
                        if (stage && !stage.HasAnimation(animation))
                            stage.AddAnimation(animation, done.asset);
                    })
                )
                    Done();
            },
            Fail
        );
    }

    const string TipsViewPath = "UIView/ModalTipsUIView/ModalTipsUIView";

    // The tips modal is loaded once for every "show_tips"; each tips id adds the pictures of its open pages.
    void TipsUIViewLoader(GValue masterTipsIdArg)
    {
        var env = entry.Env;
        var tipsId = (uint)SafeInt(masterTipsIdArg);
        if (requested.Add("tips"))
            Scene(TipsViewPath, loaded => env.modalTipsUIViewOrigin = loaded);
        if (!requested.Add("tips:" + tipsId))
            return;
        Master(MasterTipsScenario.GetRootAsMasterTipsScenario, table =>
        {
            foreach (var page in ModalTipsViewModelExtension.Pages(table, tipsId))
                if (page.assetString.Length != 0 && requested.Add("tips-image:" + page.assetString))
                    TipsImage(page.assetString);
        });
    }

    void TipsImage(string name)
    {
        Begin();
        var image = ImageLoadHandler.Create(
            TutorialTipsPlayer.ImagePrefix,
            TutorialTipsPlayer.ImagePrefix,
            name,
            false
        );
        tipsImages.Add(image);
        image.Load(_ => Done(), Fail);
    }

    // A story object and, when one is named, its animation, delivered together once both have loaded.
    void SceneWithClip(
        ScenarioObjectAnimationAssetLoader.EObjectType kind,
        string objectName,
        string animationName,
        Action<SceneObject, AnimationClip> use
    )
    {
        Begin();
        var loader = ScenarioObjectAnimationAssetLoader.Instantiate(kind, objectName, animationName, null);
        loaders.Add(loader);
        loader.Load(
            done =>
            {
                if (Guard(() => use(done.asset.Prefab, done.asset.Animation)))
                    Done();
            },
            Fail
        );
    }

    void Scene(string path, Action<SceneObject> use)
    {
        Begin();
        var loader = PrimitiveAssetLoader<SceneObject>.Instantiate(path, true);
        loaders.Add(loader);
        loader.Load(
            done =>
            {
                if (Guard(() => use(done.asset)))
                    Done();
            },
            Fail
        );
    }
}
