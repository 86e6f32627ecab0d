/*
 * Holds the pages that can be opened from the older settings list: the two legal pages, the avatar
 * choice, the notification settings and the Facebook link. The last three fill themselves in
 * AddSettingItems, using the row and spacing helpers of their base class. They keep the rows that
 * they must reach again later, such as the radio rows whose dots change together.
 */
using Item = Corvane.MobileApp.UI.GeneralSettingsOptionItemController;

namespace Corvane.MobileApp;

// The pages that the list pushes.
public sealed partial class SettingsViewController
{
    private const float TopSpace = 15;

    public sealed class PrivacyPolicyViewController : PrivacyPolicyWebPageViewController;

    public sealed class TermsOfServiceViewController : TermsOfServiceWebPageViewController;

    public sealed class AvatarChoiceViewController : GeneralSettingsOptionsViewController
    {
        /// <summary>
        /// Holds the rows in the order in which they are added. Choose takes the first for the male
        /// avatar, so Male must be added before Female.
        /// </summary>
        private readonly List<Item> optionsItems = [];

        public override void AddSettingItems()
        {
            var isMale = ServerDataManager.Required.CurrentAvatarChoiceIsMale();
            navViewTitle = "Avatar Selection";
            AddSpace(TopSpace);
            AddChoice("Male", isMale);
            AddChoice("Female", !isMale);
        }

        private void AddChoice(string title, bool chosen)
        {
            // A row is set up and remembered only if one was really made. Its dot is set without
            // animation, as this is the stored choice and not a tap.
            if (AddSettingsOption(SettingsOptionType.RadioDot, title, (tapped, _) => Choose(tapped), extraHeight: 10) is { } row)
            {
                row.ShiftMainLabel(30, 0);
                row.radioDot?.SetAsSelected(chosen, animated: false);
                optionsItems.Add(row);
            }
        }

        private void Choose(Item tapped)
        {
            // Each dot is set from whether its row is the tapped one, so exactly one ends up
            // selected. Tapping Female clears the first dot, selects the second and passes false
            // to the data manager.
            optionsItems.ForEach(row => row.radioDot?.SetAsSelected(row == tapped, animated: true));
            ServerDataManager.Required.SetAvatarChoiceToMale(tapped == optionsItems[0]);
        }
    }

    /// <summary>Makes no rows of its own: it greys out those that it is given while the first one's switch is off.</summary>
    public sealed class NotificationsSettingsViewController : GeneralSettingsOptionsViewController
    {
        public List<Item> optionsItems { get; } = [];

        public override void AddSettingItems()
        {
            navViewTitle = "Notifications";
            AddSpace(TopSpace);
            // Only a switch that is present and off disables the rest. With no rows, or no toggle
            // on the first, the value is null, and null != false is true.
            var enabled = optionsItems.FirstOrDefault()?.toggle?.isSelected != false;
            // The first row carries the switch and is skipped; greyed out with the others, it
            // could not be turned on again.
            foreach (var row in optionsItems.Skip(1))
            {
                row.SetAllInteractableUIEnabled(enabled);
                row.canvasGroup.Alpha = enabled ? 1 : 0.5f;
            }
        }

        public void ApplicationDidFocus()
        {
            optionsItems.Clear();
            RemoveAllSettingsAndHeaderItems();
            AddSettingItems();
        }
    }

    public sealed class FacebookSettingsViewController : GeneralSettingsOptionsViewController
    {
        private const string Pitch = "Link your Facebook to add your profile picture and see find out who’s using Corvane.";

        public Item? currentMainButton { get; private set; }

        public LoadingIndicatoriOS? loadingIndicatorItem { get; private set; }

        public override void AddSettingItems()
        {
            navViewTitle = "Facebook";
            // Clears what is there before adding rows, so that a second run replaces the content
            // instead of doubling it.
            RemoveAllSettingsAndHeaderItems();
            AddSpace(50);
            // A button row used only to carry a picture: it has no background and takes no taps,
            // and its chevron icon is turned into the logo.
            var emblem = AddSettingsOption(SettingsOptionType.DrillDownButton, "", extraHeight: 10)?.HideCellBackground();
            emblem?.SetAllInteractableUIEnabled(false);
            ShowLogo(emblem, Color.Black, size: 50, x: 0);
            AddSpace(40);
            AddSettingsOption(SettingsOptionType.Text, Pitch)?.HideCellBackground()
                .CenterizeMainLabel(FontStyle.Normal, Item.SideBuffer);
            AddSpace(30);
            // The leading spaces move the centred words to the right, which leaves room for the
            // logo placed 122 to the left of the centre.
            currentMainButton = AddSettingsOption(SettingsOptionType.DrillDownButton, "        Continue with Facebook");
            currentMainButton?.mainTitle.FontSize = 18;
            ShowLogo(currentMainButton, Color.White, size: 30, x: -122);
            currentMainButton?.SetupAsTraditionalButton();
            AddSpace(30);
            // The indicator is made from the shared references, so without them the property stays
            // as it was. It starts inactive, ready for whoever switches it on.
            if (settingsObjectReferences is { } references)
            {
                loadingIndicatorItem = currentMainButton?.AddLoadingIndicator(references.loadingIndicator);
                loadingIndicatorItem?.Object.SetActive(false);
            }
        }

        /// <summary>
        /// Reuses the row's chevron icon as the logo instead of adding an image. It does nothing if
        /// the row, its icon or the shared references are missing.
        /// </summary>
        private void ShowLogo(Item? row, Color color, float size, float x)
        {
            if (row?.drillDownChevronImage is { } icon && settingsObjectReferences is { } references)
            {
                icon.Kind = references.facebookCircleIcon;
                icon.Object.Tinted(color).Size(size).At(Anchor.Center, x);
            }
        }
    }
}
