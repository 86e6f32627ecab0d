namespace Corvane.MobileApp;

public static partial class CardTileLayout
{
    /// <summary>Gives the frame and the level line the colour of the card's element, and fits the art to its shape.</summary>
    private sealed class Dress : Component
    {
        private static readonly Insets EmblemMargins = new(8, 6, 8, 26);

        private readonly CardsViewUnitItemController _tile;
        private Color _accent;

        public Dress(CardsViewUnitItemController tile)
        {
            _tile = tile;
            tile.ContentChanged += Apply;
        }

        protected override void OnCreate() => Apply();

        /// <summary>
        /// A rarity's glow, which owners show and hide at will, is a frame of its own: only a dark line lies within it.
        /// </summary>
        protected override void OnLateUpdate()
        {
            var frame = _tile.foregroundEdgeOverlay;
            (frame.BorderColor, frame.BorderWidth) =
                _tile.backgroundGlow.Object.IsActive ? (Theme.Colors.Night, 1) : (_accent, 2.5f);
        }

        private void Apply()
        {
            var art = _tile.mainCardImage;
            var isPortrait = art.Picture is { } picture && picture.Height > picture.Width;
            art.Fit = isPortrait ? PictureFit.Cover : PictureFit.Contain;
            art.Object.Stretch(isPortrait ? default : EmblemMargins);

            _accent = Accent();
            _tile.unitLevel.Color = Color.Lerp(_accent, Color.White, 0.25f);
        }

        private Color Accent()
        {
            var hasElement =
                _tile.CardIsCharacterCard() || _tile.CardIsDirectDamageCard() || CardViewDataManager.UnitIdIsBurner(_tile.unitId);
            var element = hasElement ? CardViewDataManager.Required.ElementalIconSpriteForUnitId(_tile.unitId)?.Name : null;
            return element switch
            {
                _ when _tile.mainCardImage.Greyscale => Theme.Colors.Muted,
                _ when _tile.gemsImage.Object.IsActive => Theme.Colors.Violet,
                "fire" => Color.Hex(0xFF6A2B),
                "water" => Color.Hex(0x25C9D0),
                "air" => Theme.Colors.Violet,
                _ => Theme.Colors.Gold,
            };
        }
    }
}
