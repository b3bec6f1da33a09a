using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using Icon = Nemor.ViewModel.Battle.BufferEffect;

// The cockpit's buff entries: the hundreds digit is the category (from 1), the rest the number within it.
public static partial class GameFlowUtils
{
    public static EffectNumTable CreateEffectTable(Icon effect, string name = "")
    {
        var value = (int)effect;
        return new EffectNumTable
        {
            effectType = effect,
            categoryNumber = value / 100 - 1,
            effectNumber = value - 100 * (value / 100),
            name = name,
        };
    }
}
