namespace Corvane.MobileApp;

/// <summary>Explains the music-player reward.</summary>
public class PersonalMusicPlayerSubItem : Component
{
    public virtual void RewardPressed() => SimplePopupManager.Instance?.ShowPopupOneButton(
        SimplePopupManager.OneButton, "Personal Music Player",
        "Hook up your smartphone or personal portable music player and listen to your own tunes while battling in the metaverse!\u00a0 Ask a Hero Trainer how to connect your device and how to change the game and music volume.",
        "Close", null);
}
