using System.Globalization;
using Engine;
using Engine.UI;

public partial class VekCardAssetLoader
{
    /// <summary>What one card load gave, read through its loader; builds card objects that belong to the caller.</summary>
    public class Entry
    {
        private const string WeaponItemFormat = "attack_attribute_0{0}";
        private const string ElementItemFormat = "attribute_0{0}";
        private const int CardOrder = 1;
        private const int FrameOrder = 2;
        private const int IconOrder = 3;

        public VekCardAssetLoader loader { get; }

        public Entry(VekCardAssetLoader loader) => this.loader = loader;

        // An entry kept past its loader's Unload reads empty, and so does an icon whose collection did not load.
        public SceneObject Card => loader.cardLoader?.asset;
        public SceneObject Frame => loader.frameLoader?.asset;
        public SceneObject Background => loader.backgroundLoader?.asset;
        public SceneObject Background2 => loader.backgroundLoader2?.asset;

        public SceneObject Weapon => loader.weaponLoader?.asset?.Get(Name(WeaponItemFormat, loader.attackCategory));

        public SceneObject Element =>
            loader.elementLoader?.asset?.Get(Name(ElementItemFormat, loader.elementalAttribute));

        public SceneObject Instantiate() => Instantiate(null, false);

        public SceneObject Instantiate(Transform parent, bool worldPositionStays)
        {
            if (!Frame)
            {
                if (Card)
                    return EngineObject.Instantiate(Card, parent, worldPositionStays);
                return new SceneObject("ERROR");
            }
            var card = new SceneObject("vek_card");
            var picture = InstantiateCard(card);
            InstantiateFrame(card);
            InstantiateWeapon(card);
            InstantiateElement(card);
            var background = InstantiateBackground(card);
            if (Background2)
                InstantiateBackground2(card);
            if (picture && picture.GetComponent<VekMeshRenderer>() is { } mesh && background)
                mesh.Background = background.GetComponent<VekBackground>();
            if (parent)
                card.transform.SetParent(parent, worldPositionStays);
            return card;
        }

        public SceneObject InstantiateCard(SceneObject card) => Layer(card, Card, "card", CardOrder);

        public SceneObject InstantiateFrame(SceneObject card) => Layer(card, Frame, "frame", FrameOrder);

        public SceneObject InstantiateWeapon(SceneObject card) => Layer(card, Weapon, "weapon", IconOrder);

        public SceneObject InstantiateElement(SceneObject card) => Layer(card, Element, "element", IconOrder);

        public SceneObject InstantiateBackground(SceneObject card) => Layer(card, Background, "background", null);

        public SceneObject InstantiateBackground2(SceneObject card) => Layer(card, Background2, "background2", null);

        private static SceneObject Layer(SceneObject card, SceneObject source, string name, int? order)
        {
            // A layer can be absent: the second background is optional, and an icon collection that did not load
            // gives none; the card is then built without that layer. An icon the collection lacks has already raised
            // the collection's own error when it was looked up.
            if (!source)
                return null;
            var copy = EngineObject.Instantiate(source, card.transform, false);
            copy.name = name;
            if (order is { } sortingOrder)
                copy.AddComponent<SortingGroup>().sortingOrder = sortingOrder;
            return copy;
        }

        private static string Name(string format, int value) =>
            string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
