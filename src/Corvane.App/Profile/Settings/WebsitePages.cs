namespace Corvane.MobileApp;

/// <summary>The pages of the Corvane web site that the app shows or opens.</summary>
public static class WebsitePages
{
    public static string PrivacyURL => $"{AppSettings.WebsiteUrl}/privacy-policy-mobile-app/";

    public static string TermsURL => $"{AppSettings.WebsiteUrl}/terms-of-use/";

    public static string ContactURL => $"{AppSettings.WebsiteUrl}/contact/";

    public static string BlogURL => $"{AppSettings.WebsiteUrl}/blog/";

    public static string SeasonsURL => $"{AppSettings.WebsiteUrl}/blog/seasons/";
}
