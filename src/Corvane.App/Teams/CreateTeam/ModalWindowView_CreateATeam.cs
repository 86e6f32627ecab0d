/*
 * Switches one window between its steps and carries the chosen logo from one to the next. OnEnable
 * gives the form its reference to this window before Reset, because the form's own Reset calls
 * back into SaveLogo. Preset icons and scaled gallery pictures both arrive through SaveLogo, which
 * updates the form's image too. TeamViewController holds the invite step's object, so SetView can
 * remove an earlier one whichever step comes next.
 */
namespace Corvane.MobileApp;

/// <summary>The create-a-team window: the form, the logo chooser and, once the team exists, the invite step.</summary>
public sealed class ModalWindowView_CreateATeam : Component
{
    private const int LargestPicture = 2048;

    public enum viewType
    {
        main = 0,
        chooseLogo = 1,
        invitePeople = 2,
        MAX_COUNT = 3,
    }

    public required ModalWindowView_CreateATeam_SubMain subView_main;
    public required ModalWindowView_CreateATeam_ChooseLogo subView_ChooseLogo;

    /// <summary>Makes the invite step, which shows on its own canvas over the hidden window.</summary>
    public required Template<ModalWindowView_CreateATeam_InviteMembers> invitePeopleTemplate;

    public Picture? userTexture;
    public bool hasImageChanged;

    /// <summary>
    /// -1 while no logo is chosen, TeamIcons.UploadedIndex for the member's own picture, otherwise
    /// the preset's position in the chooser.
    /// </summary>
    private int _indexSelectedTeamLogo = -1;
    private ImageResizerV2? _imageResizer;

    public int SelectedLogo => _indexSelectedTeamLogo;

    protected override void OnEnable()
    {
        hasImageChanged = false;
        subView_main.SetModalWindowView_CreateATeam(this);
        Reset();
    }

    public void SetView(viewType type, bool callFromInsideCreateATeam)
    {
        var teams = TeamViewController.Required;
        switch (type)
        {
            case viewType.main or viewType.chooseLogo:
                subView_main.Object.SetActive(type == viewType.main);
                subView_ChooseLogo.Object.SetActive(type == viewType.chooseLogo);
                if (type == viewType.chooseLogo)
                {
                    // Marks the saved logo again, so a pick that was left without saving is
                    // dropped.
                    subView_ChooseLogo.SetToggleIndex(_indexSelectedTeamLogo);
                }

                ModalWindowManager.Required.SetCanvasVisible(true);
                teams.modalWindowViewCreateATeamInviteMembersInstance?.Destroy();
                teams.modalWindowViewCreateATeamInviteMembersInstance = null;
                ModalWindowManager.Required.FinalizedPrefabView();
                break;
            case viewType.invitePeople:
                subView_main.Object.SetActive(false);
                subView_ChooseLogo.Object.SetActive(false);
                ModalWindowManager.Required.SetCanvasVisible(false);
                // An invite step that is still open is destroyed first, so two never lie over each
                // other.
                teams.modalWindowViewCreateATeamInviteMembersInstance?.Destroy();
                var invite = invitePeopleTemplate.Instantiate(teams.mainCanvas);
                teams.modalWindowViewCreateATeamInviteMembersInstance = invite.Object;
                invite.Initialize(callFromInsideCreateATeam);
                break;
        }
    }

    public void SaveLogo(int indexLogo, Picture? spriteLogo, Picture? userUploadTexture2DLarge, bool markAsChanged)
    {
        // Once set, the flag survives later calls that pass false, such as a prefill; OnEnable
        // clears it.
        hasImageChanged |= markAsChanged;
        _indexSelectedTeamLogo = indexLogo;
        subView_main.SetLogo(indexLogo, spriteLogo);
        // A preset passes null here, which drops a picture uploaded before it.
        userTexture = userUploadTexture2DLarge;
    }

    /// <summary>
    /// The form comes back when the scaling is done, not at once. A picture below the limit ends at
    /// a power of two: a longer side of 900 gives 1024 by 1024.
    /// </summary>
    public void SetCustomIcon(Picture textureSelected) =>
        GetImageResizer().ResizeSingle(textureSelected, LargestPicture, true, resized =>
        {
            SaveLogo(TeamIcons.UploadedIndex, resized, resized, true);
            SetView(viewType.main, true);
        });

    public void Reset()
    {
        SetView(viewType.main, true);
        subView_main.Reset();
        subView_ChooseLogo.Reset();
    }

    public ImageResizerV2 GetImageResizer() => _imageResizer ??= Scenes.Find<ImageResizerV2>() ?? Object.Add(new ImageResizerV2());

    public void Debug_SetToInvite() => SetView(viewType.invitePeople, true);
}
