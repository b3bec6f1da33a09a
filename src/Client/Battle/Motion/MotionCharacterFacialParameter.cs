/// <summary>The facial timeline of one motion: expressions by frame of 1/60 s, in frame order.</summary>
[Serializable]
public class MotionCharacterFacialParameter
{
    public string Name;
    public List<MotionCharacterFacialSetParameter> FacialSetList = [];
}
