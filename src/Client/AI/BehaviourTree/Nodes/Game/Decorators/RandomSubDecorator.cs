using System.Globalization;
using Corvel.BehaviourTree;

/// <summary>Tests the part of the last draw of its key that is left, and takes its share (in thousandths) from it.</summary>
public class RandomSubDecorator : GameDecorator<RandomSubDecoratorParameter>
{
    private float percent;
    private string key;

    public override void SetParam(object param)
    {
        base.SetParam(param);
        percent = m_param.percent;
        key = m_param.key;
    }

    public override bool Execute(BlackBoard board)
    {
        var boardKey = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", RandomDecorator.KeyPrefix, key);
        if (!board.Has(boardKey))
            return false;
        var r = board.GetFloat(boardKey);
        board.SetFloat(boardKey, r - percent);
        return r <= percent;
    }
}
