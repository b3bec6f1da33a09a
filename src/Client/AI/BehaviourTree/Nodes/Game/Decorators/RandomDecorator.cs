using System.Globalization;
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Passes with a chance in percent. The draw, in thousandths, minus the chance is left on the board for the
/// sub-decorators of the same key, which take their own shares of what is left.
/// </summary>
public class RandomDecorator : GameDecorator<RandomDecoratorParameter>
{
    public const string KeyPrefix = "RandomDecorator";
    private const int DrawRange = 1000;
    private const float PercentScale = 10f;

    private float percent;
    private string key;
    private string bb_key;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        percent = m_param.percent * PercentScale;
        key = m_param.key;
        bb_key = key == null ? KeyPrefix : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", KeyPrefix, key);
    }

    public override bool Execute(BlackBoard board)
    {
        float d = RandomSource.shared.Range(0, DrawRange);
        board.SetFloat(bb_key, d - percent);
        return d <= percent;
    }
}
