using Corvel.Tessaly.Animation;

namespace Corvel.StageBuilder;

/// <summary>Hands every enemy its model row, sequences, behaviour, collider, sounds, drops and lock-on camera.</summary>
public class SetupEnemyOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        foreach (var entry in env.Enemies)
        {
            var lockCamera = env.BattleLockCameraMaster.Find(entry.MasterInfo.MasterBattleLockCameraId);
            try
            {
                entry.Enemy.Setup(
                    entry.ModelInfo,
                    env.WeaponModelMaster.FindByModelId(entry.ModelInfo.Id),
                    entry.Sequencer,
                    entry.Behavior,
                    entry.ModelParameter.Collider,
                    entry.StageEnemyInfo,
                    entry.ModelParameter.Bonevane,
                    entry.SEBank,
                    entry.VoiceBank,
                    entry.BossAppearParams,
                    entry.BossDeadParams,
                    entry.MotionParameter,
                    entry.DropEffectList,
                    entry.DropRewardIdList,
                    lockCamera
                );
            }
            catch (Exception e)
            {
                throw new InvalidOperationException(entry.ModelInfo.ModelName, e);
            }
        }
    }
}
