/// <summary>
/// Chooses when FlickReserveEvent looks for the flick and writes its reservation.
/// </summary>
[Serializable]
public class FlickReserveEventParameter : BasicEventParmaeter
{
    public enum eWriteTime
    {
        /// <summary>
        /// Being zero, this is what a new record holds until writeTime is set.
        /// </summary>
        IMMEDIATELY = 0,
        ON_EXIT = 1,
    }

    public eWriteTime writeTime;

    public FlickReserveEventParameter() => background_color = "#007700";

    public eWriteTime WriteTime
    {
        get => writeTime;
        set => writeTime = value;
    }

    public override string Category => "Flag";
}

public sealed class FlickReserveEventParameterContainer : SequencerParameterContainer<FlickReserveEventParameter> { }
