namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>One stage gimmick of the quest start and its drop rewards.</summary>
    public class GimmickParams
    {
        public uint StageGimmickId;
        public uint[] DropRewardIdList = [];
        public List<DropEffect> DropEffectList;
    }
}
