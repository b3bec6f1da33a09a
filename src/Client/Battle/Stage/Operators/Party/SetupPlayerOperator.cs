namespace Corvel.StageBuilder;

/// <summary>Hands every party character its rows, status, sequences, behaviour and sounds.</summary>
public class SetupPlayerOperator : TaskOperator
{
    private const string WinCamera = "win_cam";

    private static readonly Predicate<MotionCharacterCameraParameter> IsWinCamera = c => c.Name == WinCamera;

    // The cut-in component that takes the win camera and the force-ability cut-ins is not declared yet; the win
    // camera is still required of every motion set.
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
            if (entry.MotionParameter.CameraParameters.Find(IsWinCamera) == null)
                throw new InvalidOperationException("win_cam not found: " + entry.MotionParameter.name);
        }
    }
}
