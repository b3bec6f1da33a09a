/*
 * Fills one carousel page: DownloadStatusUIView clones the template, calls SetData with the sprite
 * it looked up, then passes rectTransform to the carousel.
 */
using Engine;
using Engine.UI;

/// <summary>One page of the download status carousel: a portrait and its description.</summary>
public class DownloadStatusCharacterInfo : Behaviour
{
    public Image portrait;
    public XIUIText textDescription;
    public RectTransform _rectTransform;

    public string CharacterId { get; private set; } = "";

    public string CharacterName { get; private set; } = "";

    public RectTransform rectTransform =>
        _rectTransform ? _rectTransform : _rectTransform = GetComponent<RectTransform>();

    public void SetData(Nemor.ViewModel.DownloadStatus.Portrait data, Sprite sprite)
    {
        if (portrait)
        {
            portrait.sprite = sprite;
            // The id is the image's scene object name, not the data's imageId; without an image it
            // keeps its earlier value.
            CharacterId = portrait.sceneObject.name;
        }
        if (textDescription)
            textDescription.Text = data.description;
        CharacterName = data.characterName;
    }
}
