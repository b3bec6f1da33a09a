namespace Nemor.ViewModel;

/// <summary>The result overlay of the training flows: the outcome's title and the values before and after it.</summary>
public class EnhanceResult : ViewModel
{
    public enum TitleType
    {
        Reinforce = 0,
        ReinforceGreat = 1,
        Evolution = 2,
        LimitBreak = 3,
        PersonalSkill = 4,
    }

    public enum ObjectType
    {
        Vek = 0,
        Gear = 1,
        Character = 2,
    }

    public const int StatusCount = 8;

    /// <summary>A level with its maximum flag, the eight stats and, for a character, the eight percentage stats.</summary>
    public class Param
    {
        public int level;
        public bool levelMax;
        public int[] statusList = new int[StatusCount];
        public float[] statusPerList = new float[StatusCount];
    }

    public TitleType titleType;
    public ObjectType objectType;
    public Param before = new();
    public Param after = new();
    public Action actTouchScreen;
}
