using System;

namespace Nemor.ViewModel;

/// <summary>The rank-up popup: the rank and the follow capacity before and after.</summary>
public class RankUp : ViewModel
{
    public int numRankBefore;
    public int numRankAfter;
    public int numFollowBefore;
    public int numFollowAfter;
    public Action actTouchScreen;
}
