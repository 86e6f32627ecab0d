namespace Corvane.MobileApp;

/// <summary>The tile of the chest that a workout has earned.</summary>
public sealed class WorkoutChestBoxView(RewardTileFace face) : BoxRewardViewController(face)
{
    /// <summary>What the tutorial points at.</summary>
    public required SceneObject background;

    public void SetupAsEmptyWorkoutChest()
    {
        rewardItemType = RewardItemType.WorkoutChestUnavaialble;
        highlightIndex = NoPicture;
        rewardItemButton.Interactable = false;
        ToggleRewardClaimBackgrounds(false);
        SetCheckBackLaterMessage("Workout\nChest Slot", "Work out to earn a new chest.");
        TurnoffAllSubImage();
    }

    /// <summary>The slot's words while her chests could not be read: whether she has one is not known.</summary>
    public const string NotLoadedText = "Your chest could not be loaded yet.";

    public void SetupAsWorkoutChestNotLoaded()
    {
        SetupAsEmptyWorkoutChest();
        SetCheckBackLaterMessage("Workout\nChest Slot", NotLoadedText);
    }

    public void SetupAsWorkOutChest(int arenaTeir, ChestInformation chestInfo)
    {
        var holdsCoins = chestInfo.chestObject?.chestSubType == Chest.ChestSubType.CoinChest;
        var picture = holdsCoins ? CoinsPicture : (int)(chestInfo.chestObject?.rarityLevel ?? Rarity.Common);

        rewardItemType = RewardItemType.WorkoutChestAvailable;
        rewardItemButton.Interactable = true;
        titleText.Text = holdsCoins ? "Workout Coin Box" : "Workout Chest";
        bottomTitleText.Text = centerLabel.Text = smallLowerLabel.Text = "";
        // The league's name over the arena's, so that the tile's narrow line never cuts the arena's number.
        mainLowerLabel.Text = CardViewDataManager.ArenaWithinLeague(arenaTeir, ServerDataManager.Required.UserLeagueIndex())
            .Replace(" Arena ", "\nArena ", StringComparison.Ordinal);
        lowerButtonTitle.Text = "Tap to Open";
        emptyEmblem.SetActive(false);
        clockIcon.Object.SetActive(false);
        lowerButtonTransform.SetActive(false);
        ToggleRewardClaimBackgrounds(true);

        highlightIndex = ShowOnlySubImage(picture) ? picture : NoPicture;
    }

    protected override void OnStart() => TutorialOnboardingManager.SharedInstance?.RegisterOnboardingAssociatedUIItem(
        background, OnboardingAssocaitedUIItemType.HomeScreenChestWorkout);
}
