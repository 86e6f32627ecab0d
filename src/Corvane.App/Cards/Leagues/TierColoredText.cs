namespace Corvane.MobileApp;

/// <summary>Paints a text in the two colours of a league, top to bottom, chosen by the league's index.</summary>
public sealed class TierColoredText : Component
{
    public required Label ourText;
    public List<ColoredTierModel> ourGradients = [];

    /// <summary>The last model of the index wins; without one the text keeps its colours.</summary>
    public void SetGradientForTier(int index)
    {
        foreach (var model in ourGradients)
        {
            if (model.ourLeagueIndex == index && model.ourGradient.Count >= 2)
            {
                ourText.Gradient = Gradient.Vertical(model.ourGradient[0], model.ourGradient[1]);
            }
        }
    }
}

/// <summary>One league's colours: the top one first, then the bottom one.</summary>
public sealed class ColoredTierModel
{
    public List<Color> ourGradient = new(2);
    public int ourLeagueIndex;
    public string ourLeagueName = "";
}
