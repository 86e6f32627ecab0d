/*
 * Two states of a card grid's display, with NormalDisplay as the default value.
 */
namespace Corvane.MobileApp;

public enum GridDisplayState
{
    NormalDisplay,
    SingleCardTopCenterFocus,
}
