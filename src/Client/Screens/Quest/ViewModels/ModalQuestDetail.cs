using System;
using System.Collections.Generic;

namespace Nemor.ViewModel;

/// <summary>The quest detail: the possible drops, the quest as a scene (conditions, bosses) and its enemies.</summary>
public class ModalQuestDetail : ViewModel
{
    public List<DropItem> dropItemList = [];
    public Scene scene = new();
    public List<Enemy> enemyList = [];
    public Action actReturn;
}
