namespace Corvel.StageBuilder;

public partial class Environment
{
    /// <summary>What every character of the stage loads for its look.</summary>
    public class ModelParams
    {
        public Nemor.MasterModelRow ModelInfo;
        public CharacterModelParameterContainer ModelParameter;
        public MotionCharacterParameter MotionParameter;
        public Dictionary<string, CharacterModelParameterContainer> WeaponList = new();
    }
}
