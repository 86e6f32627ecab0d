/*
 * Singleton that gives access to the champion view and an optional tile.
 */
namespace Corvane.MobileApp;

// TODO: the card pop-up.
public sealed class CardViewPopupController : Singleton<CardViewPopupController>
{
    public required BattleTeamsCardView btcv;
    public CardsViewUnitItemController? cardsViewUnitForUse;
}
