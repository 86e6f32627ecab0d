/*
 * Ties a contract model to a tick box and a web page. AssociateWithModel supplies the title, the
 * page and the callback; until then the box works but LinkClicked does nothing. A change of the
 * toggle animates the tick and then invokes the callback, which gets no argument and can read the
 * new state from amToggled.
 */
namespace Corvane.MobileApp;

/// <summary>A contract of a plan that the member ticks after reading it.</summary>
public sealed class PlanContractView : ViewSlideInBehavior
{
    private const float CheckSeconds = 0.25f;

    public required Label mainText;
    public required SceneObject ourCheckmark;
    public required Toggle ourToggle;
    public required Image ourToggleImage;
    public Picture? toggleEnabled;
    public Picture? toggleDisabled;
    public ContractInfoModel? infoModel;
    public Action? onToggleClick;

    public bool amToggled => ourToggle.IsOn;

    public void AssociateWithModel(ContractInfoModel model, Action? onToggleClickIn)
    {
        infoModel = model;
        onToggleClick = onToggleClickIn;
        mainText.Text = model.title;
    }

    public void ToggleValueChanged(bool on)
    {
        if (on)
        {
            // The tick grows from nothing each time, even if the last one is still shrinking.
            ourCheckmark.Scale = 0;
        }

        ourCheckmark.KillTweens();
        ourCheckmark.TweenScale(on ? 1 : 0, CheckSeconds);
        ourToggleImage.Picture = toggleDisabled;
        onToggleClick?.Invoke();
    }

    public void LinkClicked()
    {
        if (WebViewController.Instance is not { } web || infoModel is null)
        {
            return;
        }

        web.SetWebRect(false);
        web.LoadURL(infoModel.url, "Loading Information");
        web.ShowView();
    }
}
