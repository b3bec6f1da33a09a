using System;

namespace Nemor.ViewModel;

/// <summary>What the gear detail modal shows and the clicks it reports.</summary>
public class ModalGearDetail : ViewModel
{
    public Gear gear;
    public bool isFavorite;

    /// <summary>The gear belongs to the player, so the favourite button is offered.</summary>
    public bool isSelf;
    public bool hasPersonalSkill;
    public Action actReturn;
    public Action actFavorite;
}
