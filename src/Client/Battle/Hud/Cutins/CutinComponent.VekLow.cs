/*
 * Prepares weapon-skill cut-ins of both rarities and plays the low-rarity one. RegisterVekCutin
 * must run first: it files tuning, card and motion or sequence names under the skill id and writes
 * the skill's texts into the name plate. BeginVekRarityLowCutin then switches the battle into its
 * cut-in state and raises a flag, under which Execute calls ExecuteVekRarityLow on each update.
 * Its end track calls ExitVekRarityLowCutin, which reverses those switches and drops the flag.
 */
using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;
using Nemor;

// Weapon-skill cut-ins: registration of both rarities and the whole low-rarity cut-in.
public partial class CutinComponent
{
    private const string LowMotionSuffix = "act";

    /// <summary>
    /// The values are names of child objects under the plate's "container/txt_group/attribute/" and
    /// must match them exactly, as WriteNamePlate finds the icon by that path.
    /// </summary>
    private static readonly Dictionary<Attributes, string> AttributeIcons = new()
    {
        [Attributes.NONE] = "icon_attribute_unattribute",
        [Attributes.FIRE] = "icon_attribute_fire",
        [Attributes.WATER] = "icon_attribute_water",
        [Attributes.EARTH] = "icon_attribute_earth",
        [Attributes.WIND] = "icon_attribute_wind",
        [Attributes.LIGHT] = "icon_attribute_light",
        [Attributes.DARKNESS] = "icon_attribute_dark",
    };

    private IEnumerable<CutinParameter> LowTracks =>
        [LowPlayCard, LowShowName, LowPlayMotion, LowFadeInBlack, LowFadeOutBlack, LowEnd];

    /// <summary>Prepares the cut-in of one skill; a skill already registered is left as it is.</summary>
    public void RegisterVekCutin(Skill vek, Corvel.StageBuilder.Environment.PlayerParams param)
    {
        var id = vek.Id;
        if (vek.mCutinType == SkillCutInType.HIGH)
        {
            // A null entry counts as registered too, so a skill stored without tuning is not
            // looked up again.
            if (mVEKRarityHighCutinParamDict.ContainsKey(id))
                return;
            // A failed lookup stores nothing, so a later call can still register the skill; until
            // then Begin reports a missing key.
            if (!param.SkillHighCutinList.TryGetValue((uint)id, out var high))
            {
                Log.Error("VEK がロードされていません: " + id);
                return;
            }
            if (high != null)
            {
                var names = HighNames(vek.mAttackCategory);
                // A character without a motion parameter asset has no cameras to take a curve from.
                foreach (var camera in param.MotionParameter?.CameraParameters ?? [])
                {
                    // The sequence name is recorded only together with a matching camera. Without
                    // a match the skill has neither the curve from here nor a sequence, and the
                    // sequence track simply ends.
                    if (names is { } n && camera.Name == n.camera)
                    {
                        high.CameraAnimationCurveObject = camera.Curve;
                        mVEKSequenceNameDict[id] = n.sequence;
                    }
                }
                // Written into the template, not a copy: ShowNameStep instantiates this same
                // object later, so the plate it shows already carries the texts.
                WriteNamePlate(high.ShowNameObject, vek);
            }
            // Stored even when null, which lets Begin tell a skill without tuning from one never
            // registered.
            mVEKRarityHighCutinParamDict[id] = high;
        }
        else
        {
            if (mVEKRarityLowCutinParamDict.ContainsKey(id))
                return;
            if (!param.SkillLowCutinList.TryGetValue((uint)id, out var low))
            {
                Log.Error("VEK がロードされていません: " + id);
                return;
            }
            if (LowMotionPrefix(vek.mAttackCategory) is { } prefix)
                mVEKMotionNameDict[id] = prefix;
            if (low != null)
                WriteNamePlate(low.ShowNameObject, vek);
            mVEKRarityLowCutinParamDict[id] = low;
        }
        // Shared by both rarities. A skill without a card gets null here, and CardStep then shows
        // the card frame empty.
        mVEKCardDict[id] = param.VekCardList.GetValueOrDefault((uint)id);
    }

    public void BeginVekRarityLowCutin(int id)
    {
        if (!mVEKRarityLowCutinParamDict.TryGetValue(id, out var param))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Vekid {0}配列キーにアクセスできません", id));
            return;
        }
        if (param == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Vekid {0} の演出ファイルが存在しません ", id));
            return;
        }
        foreach (var track in LowTracks)
            track.Clear();
        // The switches from here to the cut-in camera have their counterparts in
        // ExitVekRarityLowCutin. One added here needs its reverse there, or the battle keeps it
        // after the cut-in.
        SetClockRunning(false);
        SetUnscaled(true, false);
        SetTouchEnabled(false);
        Battle.UIContaintsOut(false);
        SetSystemInvincible(true);
        PlayCutinSounds("vek_tap", "vek_cutin_normal");
        // One id field serves both rarities, so a low and a high cut-in must not overlap: the
        // second Begin would redirect the lookups of the one already running.
        mExecVekId = id;
        SetCutinCameraActive(true);
        mIsExecVEKRarityLow = true;
    }

    public void ExitVekRarityLowCutin()
    {
        SetClockRunning(true);
        SetUnscaled(false, false);
        SetTouchEnabled(true);
        SetCutinCameraActive(false);
        Battle.UIContaintsIn();
        SetSystemInvincible(false);
        // Matters when the cut-in ends after the black has fully come in but before it starts to
        // lift; the world's layers are then still off the main camera.
        ShowWorldLeftHidden(LowFadeInBlack, LowFadeOutBlack);
        mIsExecVEKRarityLow = false;
    }

    private void ExecuteVekRarityLow(float deltaTime)
    {
        var p = mVEKRarityLowCutinParamDict[mExecVekId];
        CardStep(LowPlayCard, deltaTime, p.PlayCardFrame, p.PlayCardObject, p.EndFrame);
        ShowNameStep(LowShowName, deltaTime, p.ShowNameObject, p.ShowNameFrame, p.EndFrame);
        LowPlayMotion.RunOnce(deltaTime, p.PlayMotionFrame, PlayVekMotion);
        // Black fading in is the world fading out, so the names run opposite to the steps:
        // LowFadeInBlack drives the step that hides the world, and LowFadeOutBlack the one that
        // shows it again.
        WorldFadeOutStep(
            LowFadeInBlack,
            LowFadeOutBlack,
            deltaTime,
            p.FadeInBlackFrame,
            p.FadeInBlackDuration,
            p.FadeInBlackCurve
        );
        WorldFadeInStep(LowFadeOutBlack, deltaTime, p.FadeOutBlackFrame, p.FadeOutBlackDuration, p.FadeOutBlackCurve);
        EndStep(LowEnd, deltaTime, p.EndFrame, ExitVekRarityLowCutin);
    }

    // A skill of no known attack category has no motion; the character then keeps its current one.
    private void PlayVekMotion()
    {
        var animation = mBasic.Animation;
        if (!mVEKMotionNameDict.TryGetValue(mExecVekId, out var prefix))
            return;
        // The prefix "vek_shot_" gives the motion "vek_shot_act".
        animation.Play(prefix + LowMotionSuffix, 0, 0);
        animation.IsPreventIdle = true;
    }

    /// <summary>
    /// The first name picks the camera whose curve the cut-in flies, the second the action
    /// sequence. A null result for other categories makes registration skip both.
    /// </summary>
    private static (string camera, string sequence)? HighNames(AttackCategory category) =>
        category switch
        {
            AttackCategory.BLOW or AttackCategory.SLASH => ("vek_attack_pre_cam", "Cutin_VEK_Attack"),
            AttackCategory.SHOOT => ("vek_shot_pre_cam", "Cutin_VEK_Shot"),
            AttackCategory.MAGIC or AttackCategory.HEAL => ("vek_magic_pre_cam", "Cutin_VEK_Magic"),
            _ => null,
        };

    /// <summary>
    /// Groups the categories as HighNames does, so a new category belongs in both. Null keeps the
    /// skill out of the motion dictionary, which PlayVekMotion takes as nothing to play.
    /// </summary>
    private static string LowMotionPrefix(AttackCategory category) =>
        category switch
        {
            AttackCategory.BLOW or AttackCategory.SLASH => "vek_attack_",
            AttackCategory.SHOOT => "vek_shot_",
            AttackCategory.MAGIC or AttackCategory.HEAL => "vek_magic_",
            _ => null,
        };

    // A cut-in without a name plate in its bundle shows none; a plate without the attribute's icon shows no icon.
    private static void WriteNamePlate(SceneObject plate, Skill vek)
    {
        if (!plate)
            return;
        // SetText passes over a path the plate lacks, so a plate with only one of the two text
        // fields still gets that one filled.
        SetText(plate, "container/txt_group/txt_name", vek.mDispName);
        SetText(plate, "container/txt_description", vek.mDispDescription);
        if (AttributeIcons.TryGetValue(vek.mAttribute, out var icon))
            plate.transform.Find("container/txt_group/attribute/" + icon)?.sceneObject.SetActive(true);
    }
}
