using Nemor;

public partial class GameData
{
    public partial class Character
    {
        /// <summary>Whether a personal skill applies to the character at the time (an event skill or its own).</summary>
        public bool HasPerosnalSkill(DateTime time) => GetCurrentPersonalSkill(time) != null;

        /// <summary>The personal skill that applies at the time, with no event given.</summary>
        public MasterPersonalSkillRow GetCurrentPersonalSkill(DateTime time) =>
            GameFlowUtils.GetCharacterPersonalSkill(masterCharacter, time);
    }
}
