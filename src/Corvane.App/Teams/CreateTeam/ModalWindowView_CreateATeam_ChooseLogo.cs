/*
 * Builds one toggle for each preset icon and keeps track of which one is on. While the chooser is
 * enabled, a toggle's change leads to Changed, which updates the selection and the save button.
 * Saving hands the index and icon to the parent window and returns to the form; a gallery picture
 * skips the toggles and goes to the parent's SetCustomIcon.
 */
namespace Corvane.MobileApp;

/// <summary>The logo chooser: one of the preset icons, or a picture from the gallery.</summary>
public sealed class ModalWindowView_CreateATeam_ChooseLogo : Component
{
    public required ToggleGroup toggleGroup;
    public required Button buttonSave;
    public required SceneObject transformContent;
    public required Template<Toggle> cellTemplate;
    public List<Toggle> allToggles = [];

    private Toggle? _selectedToggle;
    private int _selectedIndex = -1;
    private ModalWindowView_CreateATeam? _crateATeamController;

    public int SelectedIndex => _selectedIndex;

    protected override void OnCreate()
    {
        _crateATeamController = Object.GetInParents<ModalWindowView_CreateATeam>();
        // A cell's position in allToggles becomes the saved logo index, so the cells must keep the
        // order of the icon list.
        foreach (var icon in ModalWindowManager.Required.GetAllCreateATeamIconSprite())
        {
            var cell = cellTemplate.Instantiate(transformContent);
            cell.Object.Find("Icon")?.Get<Image>()?.Picture = icon;
            cell.Group = toggleGroup;
            allToggles.Add(cell);
        }
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    public void SetToggleIndex(int index)
    {
        // Cleared silently, so Changed does not run for each toggle on the way to the new
        // selection.
        allToggles.ForEach(toggle => toggle.SetWithoutNotify(false));
        // An index without a cell, such as -1, leaves nothing selected and the save button off.
        if (index >= 0 && index < allToggles.Count)
        {
            allToggles[index].IsOn = true;
            // Called directly as well, since the toggles have listeners only while the chooser is
            // enabled.
            Changed(allToggles[index]);
        }
        else
        {
            Changed(null);
        }
    }

    public void Reset()
    {
        // The silent clearing raises no change, so the selection and the button are reset by hand
        // below.
        allToggles.ForEach(toggle => toggle.SetWithoutNotify(false));
        (_selectedToggle, _selectedIndex) = (null, -1);
        buttonSave.Interactable = false;
    }

    public void ButtonSave_OnClicked()
    {
        if (_selectedToggle is null)
        {
            Log.Error("cannot find selected Toggle");
            return;
        }

        var icon = _selectedToggle.Object.Find("Icon")?.Get<Image>()?.Picture;
        // A preset has no uploaded picture, hence the null; true marks the logo as changed.
        _crateATeamController?.SaveLogo(_selectedIndex, icon, null, true);
        _crateATeamController?.SetView(ModalWindowView_CreateATeam.viewType.main, true);
    }

    public void ButtonBackCancel_OnClicked() => _crateATeamController?.SetView(ModalWindowView_CreateATeam.viewType.main, true);

    public void ButtonLoadUserImage_OnClicked()
    {
        Log.Info("ButtonLoadUserImage_OnClicked");
        CRVNDevicePluginInterface.Required.ShowNativeChoosePhotoUI((ok, texture) =>
        {
            if (texture is null)
            {
                Log.Warning("Getting a null for textureSelected, is this intentional?");
                return;
            }

            if (ok)
            {
                // A logo is square, whatever shape the picture had.
                _crateATeamController?.SetCustomIcon(CRVNDevicePluginInterface.SquarifyTexture(texture));
            }
        });
    }

    private void Listen(bool on)
    {
        foreach (var toggle in allToggles)
        {
            // Removed before adding, so enabling the chooser again leaves one listener on each
            // toggle rather than a second one.
            toggle.RemoveListeners();
            if (on)
            {
                toggle.Changed += _ => Changed(toggle);
            }
        }
    }

    private void Changed(Toggle? changed)
    {
        // The toggles themselves decide: the first one that is on gives the index. With none on,
        // FindIndex returns -1, the selected toggle becomes null and saving is turned off.
        _selectedIndex = allToggles.FindIndex(toggle => toggle.IsOn);
        _selectedToggle = _selectedIndex >= 0 ? changed ?? allToggles[_selectedIndex] : null;
        buttonSave.Interactable = _selectedIndex >= 0;
    }
}
