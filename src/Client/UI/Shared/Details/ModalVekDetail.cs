using System;

namespace Nemor.ViewModel;

/// <summary>What the weapon detail modal shows and the clicks it reports.</summary>
public class ModalVekDetail : ViewModel
{
    /// <summary>Which label heads the description text.</summary>
    public enum DescriptionType
    {
        Story = 0,
        CharacterName = 1,
        Description = 2,
    }

    public VEK vek;
    public DescriptionType descriptionType;

    // A weapon always carries a skill; nothing clears this.
    public bool hasActiveSkill = true;
    public bool isFavorite;
    public bool isEnableFavoriteButton;
    public Action actFavorite;
    public Action actReturn;
    public Action actClickVekThumb;
}
