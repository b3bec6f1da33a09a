namespace Corvel.ActionSequencer;

/// <summary>The clock a sequence steps on: this step's delta and the length of one frame, in seconds.</summary>
public interface ITimeResolver
{
    float DeltaTime { get; set; }

    float TimeSlice { get; set; }

    void Update();
}
