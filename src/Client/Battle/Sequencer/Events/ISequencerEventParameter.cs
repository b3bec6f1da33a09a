/*
 * The timing, switch and labels an event's parameter record exposes; Category alone is read-only.
 */
namespace Corvel.ActionSequencer;

public interface ISequencerEventParameter
{
    bool Disabled { get; set; }

    int Frame { get; set; }

    int Duration { get; set; }

    string Name { get; set; }

    string BackgroundColor { get; set; }

    string Category { get; }
}
