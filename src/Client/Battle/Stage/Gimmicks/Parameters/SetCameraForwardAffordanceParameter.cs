/// <summary>The parameters of the gimmick that turns the camera.</summary>
[Serializable]
public class SetCameraForwardAffordanceParameter : GimmickAffordanceParameter
{
    public float degress;
    public int duration;

    public float Degress
    {
        get => degress;
        set => degress = value;
    }

    public int Duration
    {
        get => duration;
        set => duration = value;
    }
}
