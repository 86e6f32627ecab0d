namespace Corvane.MobileApp;

/// <summary>
/// A body picture with muscle regions lit up. Each lit region is a copy of the picture drawn through its own
/// colour-key gradient material, which shows only the pixels of that region's search colour.
/// </summary>
public sealed class StatsViewMuscleGroupDiagramController : Component
{
    public const string ColorTop = "_ColorTop";
    public const string ColorBottom = "_ColorBottom";
    public const string TargetColor = "_TargetColor";
    public const string Shift = "_Shift";
    public const string SizeScalar = "_SizeScalar";
    public const string RotationAngle = "_RotationAngle";

    /// <summary>Added to every item's own scale adjustment.</summary>
    private const float BaseSizeScalar = 0.15f;

    public required Template<Image> templateMuscleGroupImage;
    public required Image backgroundMuscleImage;
    public required StatsViewMuscleGroupDiagramInfoAsset muscleDiagramInfoAsset;
    public required Picture maleDiagramSprite;
    public required Picture femaleDiagramSprite;

    public List<MuscleGroupViewItem> muscleGroupViewItems = [];

    private readonly List<Image> _createMuscleGroupImages = [];
    private bool _setupAsFemale;
    private string? _lastDirectAttackIdString;

    /// <summary>The highlight images made so far; only the first <see cref="muscleGroupViewItems"/> show.</summary>
    public IReadOnlyList<Image> MuscleGroupImages => _createMuscleGroupImages;

    public bool IsSetupAsFemale => _setupAsFemale;

    public string? LastDirectAttackId => _lastDirectAttackIdString;

    /// <param name="coloringArray">Colour <c>i</c> fills region <c>i</c>; without it the template's gradient is used.</param>
    public void SetupForMuscleDiagramGroupTypes(
        bool genderIsFemale, MuscleDiagramGroupType[] muscleGroupTypes, Color[]? coloringArray)
    {
        var items = new List<MuscleGroupViewItem>(muscleGroupTypes.Length);
        if (coloringArray is not null && coloringArray.Length != muscleGroupTypes.Length)
        {
            Log.Error("Color array size mismatch");
            return;
        }

        var template = templateMuscleGroupImage.Prototype.Material;
        foreach (var (index, type) in muscleGroupTypes.Index())
        {
            items.Add(new MuscleGroupViewItem
            {
                muscleGroupType = type,
                upperGradientColor = coloringArray?[index] ?? template?.GetColor(ColorTop) ?? Color.White,
                lowerGradientColor = coloringArray?[index] ?? template?.GetColor(ColorBottom) ?? Color.White,
            });
        }

        SetupForMuscleGroupViewItems(genderIsFemale, items);
    }

    /// <summary>Lights what the exercise of <paramref name="directAtttackId"/> trains. It is fully drawn on return.</summary>
    /// <param name="isBurner">A tower exercise, whose regions come from the tower's own data.</param>
    public void SetupForDirectAttackId(string directAtttackId, bool genderIsFemale, bool isBurner)
    {
        _lastDirectAttackIdString = directAtttackId;
        if (isBurner)
        {
            // Drawing once per listed set is what the card screens have always seen; the result is the same.
            foreach (var _ in muscleDiagramInfoAsset.exerciseMuscleGroupSets)
            {
                if (BurnerCardController.Instance?.getMuscleGroups(directAtttackId) is { } towerItems)
                {
                    SetupForMuscleGroupViewItems(genderIsFemale, towerItems);
                }
            }

            return;
        }

        foreach (var set in muscleDiagramInfoAsset.exerciseMuscleGroupSets)
        {
            if (string.Equals(set.exerciseDirectAttackId, directAtttackId, StringComparison.Ordinal))
            {
                SetupForMuscleGroupViewItems(genderIsFemale, set.muscleGroupItems);
            }
        }
    }

    public void SetupForMuscleGroupViewItems(bool genderIsFemale, List<MuscleGroupViewItem> muscleGroupViewItemsIn)
    {
        _setupAsFemale = genderIsFemale;
        backgroundMuscleImage.Picture = BodyPicture;
        muscleGroupViewItems = muscleGroupViewItemsIn;

        foreach (var image in _createMuscleGroupImages)
        {
            image.Object.SetActive(false);
        }

        while (_createMuscleGroupImages.Count < muscleGroupViewItems.Count)
        {
            var image = templateMuscleGroupImage.Instantiate(Object, active: false);
            image.Material = (templateMuscleGroupImage.Prototype.Material ?? new ShaderMaterial(MaterialShader.ColorKeyGradient)).Copy();
            _createMuscleGroupImages.Add(image);
        }

        foreach (var (index, item) in muscleGroupViewItems.Index())
        {
            SetupImageForMuscleGroup(_createMuscleGroupImages[index], item);
        }
    }

    public void SetupImageForMuscleGroup(Image muscleGroupImg, MuscleGroupViewItem muscleGroupViewItem)
    {
        var region = muscleDiagramInfoAsset.ItemAssetForMuscleGroupType(muscleGroupViewItem.muscleGroupType);
        var material = muscleGroupImg.Material ??= new ShaderMaterial(MaterialShader.ColorKeyGradient);
        material.SetColor(TargetColor, region.diagramSearchColor);
        material.SetFloat(Shift, region.gradientShift + muscleGroupViewItem.gradientShiftAdjustment
            + (_setupAsFemale ? muscleGroupViewItem.femaleGradientShiftAdjustment : 0));
        material.SetFloat(SizeScalar, muscleGroupViewItem.gradientScaleAdjustment + BaseSizeScalar);
        material.SetFloat(RotationAngle, region.gradientRotation + muscleGroupViewItem.gradientRotationAdjustment);
        material.SetColor(ColorTop, muscleGroupViewItem.upperGradientColor);
        material.SetColor(ColorBottom, muscleGroupViewItem.lowerGradientColor);
        muscleGroupImg.Picture = BodyPicture;
        muscleGroupImg.Object.SetActive(true);
    }

    protected override void OnCreate() => templateMuscleGroupImage.PrototypeObject?.SetActive(false);

    private Picture BodyPicture => _setupAsFemale ? femaleDiagramSprite : maleDiagramSprite;
}
