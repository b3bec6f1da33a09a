using System.Collections.Generic;
using System.Linq;
using ResistanceType = Nemor.ViewModel.WeakPoint.ResistanceType;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

namespace Nemor.ViewModel;

public partial class Scene
{
    private const int ShownWeakPointMax = 9;

    /// <summary>The kinds of attack the bosses are weak to, in the shared weak-point order, at most nine.</summary>
    public List<WeakPointType> viewWeekPoints =>
        Summary(type => type is ResistanceType.WEAK_NORMAL or ResistanceType.WEAK_ULTRA);

    /// <summary>The kinds of attack the bosses resist (absorbing aside), in the same order, at most nine.</summary>
    public List<WeakPointType> viewResistancePoints =>
        Summary(type => type is >= ResistanceType.RESIST_SMALL and <= ResistanceType.RESIST_INVALID);

    // One entry per kind, carrying the smallest value any boss has for it; the bosses' own records stay as they are.
    private List<WeakPointType> Summary(System.Func<ResistanceType, bool> take)
    {
        var kept = new List<WeakPoint>();
        // A boss read without resistances, or a gap in its list, adds no kind.
        foreach (var entry in bosses.SelectMany(boss => boss?.resistanceList ?? []))
        {
            if (entry is null || !take(entry.resistanceType))
                continue;
            var same = kept.FirstOrDefault(point => point.weakPointType == entry.weakPointType);
            if (same is null)
                kept.Add(
                    new WeakPoint
                    {
                        weakPointType = entry.weakPointType,
                        value = entry.value,
                        resistanceType = entry.resistanceType,
                    }
                );
            else if (entry.value < same.value)
                same.value = entry.value;
        }
        GameFlowUtils.SortWeakPoint(kept);
        return kept.Take(ShownWeakPointMax).Select(point => point.weakPointType).ToList();
    }
}
