namespace Corvane.MobileApp.UI;

/// <summary>A row of stars for a rating. Choosing the same rating again clears it.</summary>
public sealed class StarRatingSectionController : Component
{
    private const float Seconds = 0.1f;

    /// <summary>Placed where the first star goes. Its first child with a graphic is the full star.</summary>
    public required Template<Button> starButtonTemplate;
    public Action<StarRatingSectionController, int>? starRatingChangedCallback;

    /// <summary>A finger has come down on one of the stars; the rating changes only once it lifts there.</summary>
    public event Action? StarPressed;

    private readonly List<Button> starButtons = [];
    private readonly List<Graphic> starFullImages = [];

    /// <summary>Whether a finger is down on one of the stars.</summary>
    public bool IsPressed => starButtons.Exists(button => button.IsPressed);

    /// <summary>0 for no rating.</summary>
    public int currentNumberOfSelectedStars { get; private set; }

    public void InitialzeStars(int numStars)
    {
        var firstX = starButtonTemplate.Prototype.Object.X;
        for (var i = 0; i < numStars; i++)
        {
            var button = starButtonTemplate.Instantiate();
            button.Object.Name = $"Star {i + 1}";
            button.Object.X = numStars == 1 ? 0 : float.Lerp(firstX, -firstX, i / (numStars - 1f));
            button.Pressed += () => StarPressed?.Invoke();
            var full = FullStarOf(button.Object);
            full.Color = Color.White.WithAlpha(0);
            starButtons.Add(button);
            starFullImages.Add(full);
        }
    }

    public void SetSelectedStarsCount(int starRatingNumber, bool animated)
    {
        currentNumberOfSelectedStars = starRatingNumber == currentNumberOfSelectedStars ? 0 : starRatingNumber;
        foreach (var (index, full) in starFullImages.Index())
        {
            var isLit = index < currentNumberOfSelectedStars;
            full.KillTweens();
            if (!animated)
            {
                full.Alpha = isLit ? 1 : 0;
                continue;
            }

            full.TweenAlpha(isLit ? 1 : 0, Seconds);
            if (isLit)
            {
                var star = starButtons[index].Object;
                star.TweenScale(0.8f, Seconds).OnComplete(() => star.TweenScale(1, Seconds));
            }
        }
    }

    public void ResetToNoRating() => SetSelectedStarsCount(0, animated: false);

    public void UserPressedStarButton(Button starButtonPressed)
    {
        var index = starButtons.IndexOf(starButtonPressed);
        SetSelectedStarsCount(index + 1, animated: true);
        starRatingChangedCallback?.Invoke(this, currentNumberOfSelectedStars);
        Log.Info($"User pressed star index: {index}");
    }

    private static Graphic FullStarOf(SceneObject star)
    {
        var full = star.Children.Select(child => child.Get<Graphic>()).OfType<Graphic>().FirstOrDefault();
        if (full is null)
        {
            Log.Error("Couldn't find full star");
        }

        return full ?? star.Require<Graphic>();
    }
}
