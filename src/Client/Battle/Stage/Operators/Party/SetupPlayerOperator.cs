using Corvel.Tessaly.Animation;

namespace Corvel.StageBuilder;

/// <summary>Hands every party character its rows, status, sequences, behaviour and sounds.</summary>
public class SetupPlayerOperator : TaskOperator
{
    private const string WinCamera = "win_cam";

    private static readonly Predicate<MotionCharacterCameraParameter> IsWinCamera = c => c.Name == WinCamera;

    public override void Enter(Environment env)
    {
        foreach (var entry in env.Players)
        {
            var model = entry.ModelParameter;
            try
            {
                entry.Player.Setup(
                    entry.CharacterMaster,
                    entry.ModelInfo,
                    env.WeaponModelMaster.FindByModelId(entry.ModelInfo.Id),
                    model.Collider,
                    entry.CharacterStatus,
                    entry.Sequencer,
                    [.. entry.SkillSequencerList.Values],
                    entry.FinestArtsSequencer,
                    entry.Behavior,
                    model.Bonevane,
                    entry.SEBank,
                    entry.VoiceBank,
                    entry.SkillBanks,
                    entry.FaBank,
                    model.MetamorphoseMaterial
                );
            }
            catch (Exception e)
            {
                throw new InvalidOperationException(entry.ModelInfo.ModelName, e);
            }
            RegisterCutins(env, entry);
        }
    }

    private static void RegisterCutins(Environment env, Environment.PlayerParams entry)
    {
        var character = entry.CharacterInfo;
        var fa = env.ForceAbilityMaster.FindLevel(character.master_character_id, (uint)character.limit_break_count + 1);
        RegisterCutins(entry.Player.GetComponent<CutinComponent>(), entry, fa?.Name);
    }

    /// <summary>
    /// The win camera, and with a force ability named <paramref name="forceAbilityName"/> its cut-in and the finest
    /// art's, from what the loads left in <paramref name="entry"/>.
    /// </summary>
    internal static void RegisterCutins(CutinComponent cutin, Environment.PlayerParams entry, string forceAbilityName)
    {
        var winCam = entry.MotionParameter.CameraParameters.Find(IsWinCamera)
            ?? throw new InvalidOperationException("win_cam not found: " + entry.MotionParameter.name);
        // Which components a party character carries is its template's setting: one made without a cut-in
        // component has no cut-ins to register, rather than stopping the stage build.
        if (cutin == null)
            return;
        cutin.RegisterQuestClearCamera(winCam);
        if (forceAbilityName == null)
            return;
        cutin.RegisterFA(entry.FACutinParams, forceAbilityName);
        var finest = entry.FinestArtsMotionParameter;
        if (entry.FinestArtsCutinParams != null && finest != null)
            cutin.RegisterFinestArts(
                entry.FinestArtsCutinParams,
                forceAbilityName,
                finest.CameraParameters.FirstOrDefault()
            );
    }
}
