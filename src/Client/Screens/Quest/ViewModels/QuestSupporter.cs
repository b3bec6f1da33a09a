using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The supporter list of one quest: its entries, the block every entry shows, and the list's callbacks.</summary>
public class QuestSupporter : ViewModel
{
    public enum ParamsFrame
    {
        Character = 0,
        Vek = 1,
        Gear = 2,
        Status = 3,
        Comment = 4,
    }

    public const int ParamsFrameCount = 5;

    public ParamsFrame paramsFrame = ParamsFrame.Vek;
    public Scene scene = new();
    public List<Supporter> supporterList = [];
    public float heightStatus;
    public bool isNpcSupporter;
    public bool isNeedSupporter;
    public Action actOnly;
    public Action<Supporter> actSupporter;
    public Action<Supporter, Character> actChara;
    public Action<Supporter, VEK> actVek;
    public Action<Supporter, Gear> actGear;
    public Action actReturn;
}
