using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// Decides whether a requested pop-up may show in this session, keeps it pending until it is filled in, and saves it
/// to the member's record of pop-ups seen. The record is read at log-in, before the loading screen queues level-ups.
/// </summary>
public sealed class InterstitialNetworkController : Singleton<InterstitialNetworkController>
{
    /// <summary>Pop-ups handed out as viewable in one session, at most.</summary>
    private const int MostViewable = 3;

    private const string FirstLoadedKey = "FirstLoaded";

    public string TutorialKeyToSet = "";
    public required InterstitialListener interstitialListener;
    public List<TutorialItem> tutorialItems = [];
    public int interstitialInt;

    /// <summary>True once the record of this log-in has been read (or could not be).</summary>
    public bool RecordLoaded { get; private set; }

    public bool CheckTutorialCompleted(string key)
    {
        if (interstitialListener.ourModel?.CompletedTutorials?.tutorials is not { } items)
        {
            Log.Error("We're null, baby~");
            return false;
        }

        return items.Exists(item => Read(item.tutorialNumber)?.interstitialShortCode is { } shortCode
            && string.Equals(shortCode, key, StringComparison.Ordinal));
    }

    public void ShowInterstitialForType(string key, InterstitialCategory category, Action<TutorialItem?> succeeded)
    {
        var json = JsonConvert.SerializeObject(new InterstitialIdentifierModel(category, key));
        var viewed = false;
        if (interstitialInt < MostViewable
            && (category != InterstitialCategory.LevelUp || LocalSaveManager.Instance?.GetIntField(FirstLoadedKey) == 1))
        {
            interstitialInt++;
            viewed = true;
        }

        var item = new TutorialItem(json, DateTime.SpecifyKind(Time.UtcNow, DateTimeKind.Utc).ToBinary(), viewed, category);
        if (CheckTutorialCompleted(key))
        {
            succeeded(null);
            return;
        }

        AddTutorial(item);
        succeeded(item);
    }

    public void UpdateTutorialItem(TutorialItem from, TutorialItem to, bool markAsSaveble)
    {
        for (var index = 0; index < tutorialItems.Count; index++)
        {
            if (ReferenceEquals(tutorialItems[index], from) || tutorialItems[index].tutorialNumber == to.tutorialNumber)
            {
                tutorialItems[index] = to;
            }
        }

        (to.canSave, from.canSave) = (true, true);
        CheckAndSaveInterstitial(_ => { });
    }

    public void CheckAndSaveInterstitial(Action<bool> response)
    {
        List<TutorialItem> toSave = [];
        foreach (var item in tutorialItems.ToArray())
        {
            if (!item.canSave || string.IsNullOrEmpty(item.tutorialJSON))
            {
                continue;
            }

            try
            {
                if (JsonConvert.DeserializeObject<InterstitialIdentifierModel>(item.tutorialJSON) is { value: not 0 })
                {
                    toSave.Add(item);
                    interstitialListener.ourModel?.CompletedTutorials?.tutorials.Add(item);
                    tutorialItems.Remove(item);
                }
            }
            catch (JsonException exception)
            {
                Log.Error("Error!!!! " + exception.StackTrace);
            }
        }

        if (toSave.Count == 0)
        {
            response(false);
            return;
        }

        APIManager.Required.SetUserTutorialCompleted(toSave, reply => response(!reply.hasError));
    }

    /// <summary>
    /// A level-up that the workout's results showed is seen: it joins the member's record of pop-ups seen, and leaves the
    /// queue, so that home does not show it again, now or at the next start.
    /// </summary>
    public void RecordLevelUpShown(string unitId, int level)
    {
        LevelUpPopupStatHolder.Instance?.Forget(unitId);
        var key = LevelUpKey(unitId, level);
        if (level < 1 || CheckTutorialCompleted(key))
        {
            return;
        }

        var json = JsonConvert.SerializeObject(new InterstitialIdentifierModel(InterstitialCategory.LevelUp, unitId, key, level));
        AddTutorial(new TutorialItem(json, DateTime.SpecifyKind(Time.UtcNow, DateTimeKind.Utc).ToBinary(), viewed: true, InterstitialCategory.LevelUp)
        {
            canSave = true,
        });
        CheckAndSaveInterstitial(_ => { });
    }

    /// <summary>Sends the items and takes no notice of the reply.</summary>
    public void SetComplete(List<TutorialItem> list) => APIManager.Required.SetUserTutorialCompleted(list, null);

    /// <summary>
    /// Shows the queued level-ups one after another. A member's first run on the device records the levels held
    /// without showing them, and from then on "FirstLoaded" lets them show. It is kept for each member, so that a
    /// second member on the device is not shown every level held.
    /// </summary>
    public void PresentQueuedLevelUps(Action? done = null)
    {
        var queue = LevelUpPopupStatHolder.Required;
        if (queue.cardID.Count == 0)
        {
            LocalSaveManager.Instance?.SetField(FirstLoadedKey, 1);
            done?.Invoke();
            return;
        }

        var (unit, level) = (queue.cardID[0], queue.cardLevel[0]);
        ShowInterstitialForType(LevelUpKey(unit, level), InterstitialCategory.LevelUp, item =>
        {
            if (item is null)
            {
                queue.Forget(unit);
                PresentQueuedLevelUps(done);
                return;
            }

            queue.levelUpPopupView.ShowView(item, _ =>
            {
                queue.Forget(unit);
                PresentQueuedLevelUps(done);
            });
        });
    }

    /// <summary>Once home is in front and still, with no results running or waiting, the queue shows.</summary>
    public void PresentWhenHomeSettles()
    {
        StopAllRoutines();
        StartRoutine(Steps.After(Wait.Until(HomeHasSettled), () => PresentQueuedLevelUps()));
    }

    /// <summary>The key of a card's level-up: its unit id, which the pop-up reads back, and the level.</summary>
    public static string LevelUpKey(string unitId, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"LevelUp : {unitId} : {level}");

    protected override void OnCreate() => Switchboard.Required.UserLoggedIn += LoggedIn;

    protected override void OnDestroy()
    {
        if (Switchboard.Instance is { } switchboard)
        {
            switchboard.UserLoggedIn -= LoggedIn;
        }
    }

    /// <summary>Whether home is in front and still, with no results, tutorial, survey or other pop-up running or waiting.</summary>
    public static bool HomeHasSettled()
    {
        var hub = ServerDataManager.SharedInstance;
        var home = HomeScreenController.Instance?.legacyHomeScreenViewController;
        return hub is not null && home is not null && home.Object.IsActiveInHierarchy
            && LoadingScreenController.Instance?.showing != true && hub.UserIsLoggedIn()
            && HomeScreenController.Instance?.bottomBoxesViewController.Object is { } tiles && HitTest.IsExposed(tiles)
            && hub.tutorialOnboardingActive == TutorialOnboardingState.NotActive
            && hub.surveyChecked && !hub.ResultsAreWaiting
            && TutorialOnboardingManager.SharedInstance?.AnyTutorialSetIsInProgress() != true && PostBattleInterstitialManager.Present?.rollOutStarted != true
            && RateYourWorkoutListener.Present?.rateYourWorkoutModalViewController.Object.IsActive != true
            && !home.AnyInterstitialOrModalPromptIsVisible();
    }

    private static InterstitialIdentifierModel? Read(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonConvert.DeserializeObject<InterstitialIdentifierModel>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Another member's record is never consulted: the record starts empty and is read anew.</summary>
    private void LoggedIn(bool success)
    {
        (RecordLoaded, tutorialItems) = (false, []);
        interstitialListener.ourModel = new UserCompletedTutorialsModel();
        if (!success || APIManager.Instance is not { } api)
        {
            RecordLoaded = true;
            return;
        }

        LoadingScreenController.Instance?.AddToLoadingMax(1);
        using var urgently = NetworkQue.Urgently();
        api.GetUserTutorials(reply =>
        {
            if (reply.Data?.CompletedTutorials?.tutorials is { } items)
            {
                interstitialListener.ourModel.CompletedTutorials.tutorials.AddRange(items);
            }
            else
            {
                Log.Error($"Could not read the record of pop-ups seen: {reply.Error}");
            }

            RecordLoaded = true;
            LoadingScreenController.Instance?.AddToLoadingCurrent(1);
        });
    }

    private void AddTutorial(TutorialItem item)
    {
        if (!tutorialItems.Contains(item) && !tutorialItems.Exists(pending => pending.tutorialNumber == item.tutorialNumber))
        {
            tutorialItems.Add(item);
        }
    }
}
