namespace Corvane.MobileApp;

/// <summary>The privacy policy as a stacked page.</summary>
public class PrivacyPolicyWebPageViewController : WebpageViewController
{
    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        (navViewTitle, urlToLoad) = ("Privacy Policy", WebsitePages.PrivacyURL);
        base.ViewWillAppear(animated, fromNavPush);
    }
}

/// <summary>The terms of service as a stacked page.</summary>
public class TermsOfServiceWebPageViewController : WebpageViewController
{
    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        (navViewTitle, urlToLoad) = ("Terms of Service", WebsitePages.TermsURL);
        base.ViewWillAppear(animated, fromNavPush);
    }
}
