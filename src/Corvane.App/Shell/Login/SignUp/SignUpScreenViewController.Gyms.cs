namespace Corvane.MobileApp;

// The gym field, which exists only once the settings list a gym that takes members.
public sealed partial class SignUpScreenViewController
{
    private const int GymRow = 5;
    private const int OwnFranchise = 1;

    private QuestionnaireInputField? _gymLocationField;
    private bool _firstTime = true;

    private void RefreshSupportedLocationsList()
    {
        var row = _firstTime ? GymRow : addedInputFields.Count;
        _firstTime = false;
        string[] names =
        [
            .. from gym in ConfigManager.Instance?.configData?.GymLocationInfo ?? []
               where gym is { disabled: 0, testing: 0, franchise_id: OwnFranchise }
               select gym.name.Trim(),
        ];
        if (names.Length == 0)
        {
            Log.Error("Supported locations info is null");
            return;
        }

        if (_gymLocationField is null)
        {
            _gymLocationField = AddTextEntryField("Gym", "Gym Location", InputContentType.Standard, setupForUIPicker: true);
            MoveToRow(_gymLocationField, row);
        }

        BindOptionsPicker(_gymLocationField, () => names);
    }
}
