using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The sortie conditions of a quest, each marked met or not.</summary>
public class ModalQuestCondition : ViewModel
{
    public List<QuestCondition> condtionList = [];
    public Action actReturn;
}
