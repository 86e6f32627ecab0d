/*
 * Holds the table of looks that a quest card reads whenever its box state changes, with one entry
 * per state found by the state's number.
 */
namespace TeamQuestCellStateDataNameSpace;

/// <summary>The look of a team quest card in each of its states.</summary>
public sealed class TeamQuestCellStateData
{
    /// <summary>
    /// The order fixes the positions in states, so a reordered or inserted value needs the array
    /// changed to match.
    /// </summary>
    public enum enumBoxState { Normal, Special, ComingSoon, Expired, Completed, MAX }

    public enum enumBottomTextState { SingleLineCenter, SingleLineSplit, DoubleLineSplit }

    public required StateData[] states;

    /// <summary>
    /// Completed has the value 4 and reads the fifth entry. Name is not consulted, and an array too
    /// short for the state throws.
    /// </summary>
    public StateData GetStateData(enumBoxState state) => states[(int)state];

    /// <summary>One state's look.</summary>
    public sealed class StateData
    {
        public string Name = "";
        public float opacityBox = 1;
        public bool enableButton = true;
        public bool enableBottomBox;
        public float bottomBoxLighting = 1;
        public string stringPreTimer = "";
        public Color colorTimerText = Color.White;
        public Corvane.Engine.Gradient? boxImage;
        public Color colorTitleText = Color.White;
        public float HeaderSideY = 45;
        public bool isSingleLinedEndedText;
        public string textHeaderTitle = "";
        public string textSingleLine = "";
        public enumBottomTextState bottomTextState;
        public string textSingleLineBottom = "";
        public bool showProfileAndPoints;
        public bool showViewAllMilestonesAndContributions;
        public bool showProgressBar = true;
        public Color iconColor = Color.White;
    }
}
