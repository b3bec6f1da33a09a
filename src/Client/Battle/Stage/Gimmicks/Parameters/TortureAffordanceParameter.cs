/// <summary>The parameters of the gimmick that hurts whoever stands on it.</summary>
public class TortureAffordanceParameter : GimmickAffordanceParameter { }
