namespace Corvane.MobileApp;

/// <summary>A tile of the home tab's reward row.</summary>
public abstract class BoxRewardViewController(RewardTileFace face) : RewardTile(face)
{
    /// <summary>The title of a tile that asks the member to come back later.</summary>
    public readonly Label bottomTitleText = face.BottomTitle;

    public readonly Label centerLabel = face.Message;
    public readonly SceneObject emptyEmblem = face.Emblem;

    /// <summary>Shown while the reward can be claimed.</summary>
    public required SceneObject[] rewardClaimableBackgrounds;

    public void TurnoffAllSubImage() => Array.ForEach(subImages, picture => picture?.Object.SetActive(false));

    /// <summary>
    /// Shows the picture of that index alone, as <see cref="TurnoffAllSubImage"/> then <see cref="RewardTile.SetIconForRarity"/>
    /// would, but leaves the one that shows already as it is: the periodic refresh of an unchanged tile then draws nothing.
    /// </summary>
    public bool ShowOnlySubImage(int index)
    {
        for (var i = 0; i < subImages.Length; i++)
        {
            subImages[i]?.Object.SetActive(i == index);
        }

        return subImages.ElementAtOrDefault(index) is not null;
    }

    public void SetCheckBackLaterMessage(string titleMessage, string mainMessage)
    {
        bottomTitleText.Text = titleMessage;
        titleText.Text = smallLowerLabel.Text = mainLowerLabel.Text = "";
        centerLabel.Text = mainMessage;
        emptyEmblem.SetActive(true);
        clockIcon.Object.SetActive(false);
        lowerButtonTransform.SetActive(false);
    }

    public void SetTimerMessage(string titleMessage, bool setTimerLowerButton)
    {
        bottomTitleText.Text = centerLabel.Text = "";
        titleText.Text = titleMessage;
        emptyEmblem.SetActive(false);
        clockIcon.Object.SetActive(true);
        lowerButtonTransform.SetActive(setTimerLowerButton);
    }

    public void ToggleRewardClaimBackgrounds(bool o) =>
        Array.ForEach(rewardClaimableBackgrounds, background => background.SetActive(o));
}
