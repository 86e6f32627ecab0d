using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// The season recap after log-in: the results of the season that ended, the next season, and the trophies then and now.
/// It shows at most once a run: once closed it does not open again. The server sends a recap once; the device keeps it
/// until it has been paged through or closed, so that a recap that the app was closed on shows again at the next start.
/// </summary>
public sealed class SeasonalInterstitialManager : Singleton<SeasonalInterstitialManager>
{
    private const float ShareDuration = 0.3f;

    /// <summary>The member's recap that came and has not been paged through yet.</summary>
    public const string KeptRecapKey = "SeasonRecapNotPagedThrough";

    public required View parentView;
    public required View[] uIViews;
    public int viewInt;
    public SeasonalInterstitialModel? seasonRecapDetails;
    public required Template<SeasonalStatItem> statItem;
    public required Canvas ourCanvas;
    public required SceneObject screenShotTrans;
    public required SceneObject[] particleEffects;
    public required Label resultsHeader;
    public required Label resultsImageText;
    public required Image resultsImage;
    public required SceneObject resultsStatsHolder;
    public required Label nextSeasonInfoHeader;
    public required Label nextSeasonInfoImageText;
    public required Image nextSeasonInfoImage;
    public required Label seasonDateText;
    public required Label seasonDescriptionText;
    public required Label nextSeasonTrophiesHeader;
    public required Label nextSeasonTrophiesImageText;
    public required Image nextSeasonTrophiesImage;
    public required Label endTrophiesText;
    public required Label startTrophiesText;

    public void CheckForSeasonalInterstitial() =>
        APIManager.Required.GetSeasonalInterstitial(ServerDataManager.SharedInstance?.LoggedInUserId, response =>
        {
            if (response.Data is null && !response.hasError)
            {
                Log.Info("Seasonal Info Is Null");
                return;
            }

            if (response.hasError)
            {
                Log.Error($"General Interstitial Error: {response.Error}");
                return;
            }

            seasonRecapDetails = response.Data is { seasonRecapMessages.Count: > 0 } sent ? Keep(sent) : Kept() ?? response.Data;
            PopulateInfo();
            ShowSeasonalInterstitials();
        });

    /// <summary>Keeps the recap on the device, written through at once, until it has been paged through.</summary>
    private static SeasonalInterstitialModel Keep(SeasonalInterstitialModel recap)
    {
        LocalSaveManager.Instance?.SetField(KeptRecapKey, JsonConvert.SerializeObject(recap));
        Platform.Preferences.Save();
        return recap;
    }

    private static SeasonalInterstitialModel? Kept()
    {
        if (LocalSaveManager.Instance is not { } save || save.GetStringField(KeptRecapKey) is not { Length: > 0 } kept)
        {
            return null;
        }

        try
        {
            return JsonConvert.DeserializeObject<SeasonalInterstitialModel>(kept);
        }
        catch (JsonException damaged)
        {
            Log.Warning($"The kept season recap is unreadable: {damaged.Message}");
            return null;
        }
    }

    public void PopulateInfo()
    {
        if (viewInt != 0 || seasonRecapDetails?.seasonRecapMessages is not { Count: > 0 } messages)
        {
            return;
        }

        foreach (var (position, message) in messages.Index().Take(uIViews.Length))
        {
            var values = message.titleValues ?? [];
            switch (position)
            {
                case 0:
                    Fill(resultsHeader, resultsImageText, resultsImage, message);
                    resultsStatsHolder.DestroyChildren();
                    foreach (var (index, title) in (message.titles ?? []).Index().Where(entry => entry.Index < values.Count))
                    {
                        var line = statItem.Instantiate(resultsStatsHolder);
                        (line.header.Text, line.value.Text) = (title, values[index]);
                    }

                    break;
                case 1:
                    Fill(nextSeasonInfoHeader, nextSeasonInfoImageText, nextSeasonInfoImage, message);
                    SetIfPresent(seasonDateText, values, 0);
                    SetIfPresent(seasonDescriptionText, values, 1);
                    break;
                case 2:
                    Fill(nextSeasonTrophiesHeader, nextSeasonTrophiesImageText, nextSeasonTrophiesImage, message);
                    SetIfPresent(endTrophiesText, values, 0);
                    SetIfPresent(startTrophiesText, values, 1);
                    break;
                default:
                    break;
            }
        }
    }

    public void ShowSeasonalInterstitials()
    {
        if (viewInt != 0 || seasonRecapDetails?.seasonRecapMessages is not { Count: > 0 })
        {
            return;
        }

        parentView.Show();
        for (var page = 1; page < uIViews.Length; page++)
        {
            uIViews[page].Object.SetActive(false);
        }

        uIViews[0].Show(instantly: true);

        ToggleParticleEffects(0);
    }

    public void PressedNext()
    {
        if (viewInt >= uIViews.Length)
        {
            return;
        }

        uIViews[viewInt].Hide();
        viewInt++;
        if (viewInt < uIViews.Length)
        {
            ToggleParticleEffects(viewInt);
            uIViews[viewInt].Show();
        }
        else
        {
            Close();
        }
    }

    /// <summary>
    /// The back key steps back a page, and from the first one closes the recap. A recap so closed has been seen, as one
    /// paged through has: it does not come back at the next start.
    /// </summary>
    public void PressedBack()
    {
        if (viewInt >= uIViews.Length)
        {
            return;
        }

        uIViews[viewInt].Hide();
        if (viewInt == 0)
        {
            viewInt = uIViews.Length;
            Close();
            return;
        }

        viewInt--;
        ToggleParticleEffects(viewInt);
        uIViews[viewInt].Show();
    }

    /// <summary>Hides the recap for the run, and lets go of the copy kept on the device: the member has seen it.</summary>
    private void Close()
    {
        ToggleParticleEffects(-1);
        parentView.Hide();
        LocalSaveManager.Instance?.SetField(KeptRecapKey, "");
        Platform.Preferences.Save();
    }

    public void PressedShare() => Switchboard.Instance?.GetScreenShotController?.Invoke().AnimateInForReferenceTransform(
        screenShotTrans, [screenShotTrans], null, ShareDuration, showLogo: true, shareReward: 0, isPostBattle: true);

    public void ToggleParticleEffects(int particle)
    {
        for (var index = 0; index < particleEffects.Length; index++)
        {
            particleEffects[index].SetActive(index == particle);
        }
    }

    public void GetImageForURL(string? imageURL, Image image)
    {
        if (string.IsNullOrEmpty(imageURL))
        {
            return;
        }

        ServerDataManager.SharedInstance?.DownloadTextureAtURL(imageURL, (loaded, picture) =>
        {
            if (loaded && !image.IsDestroyed)
            {
                image.Picture = picture;
            }
        });
    }

    private static void SetIfPresent(Label label, List<string> values, int index)
    {
        if (index < values.Count)
        {
            label.Text = values[index];
        }
    }

    private void Fill(Label header, Label imageText, Image image, MessagePackaged message)
    {
        header.Text = message.header ?? header.Text;
        imageText.Text = message.imageText ?? imageText.Text;
        GetImageForURL(message.imageURL, image);
    }
}
