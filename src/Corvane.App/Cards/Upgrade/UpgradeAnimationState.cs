/*
 * Names the phases of a card upgrade animation, entrance to exit.
 */
namespace Corvane.MobileApp;

public enum UpgradeAnimationState { InitialAnimateIn, WaitingToUpgradeCard, AnimatingCardUpgrade, AnimateCardUpgradeFinished, AnimatingOut }
