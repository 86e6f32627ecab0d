/*
 * Fills and presents the card of a levelled-up exercise, and swaps its texts while it is shared.
 * ShowView serves the queue of level-ups and also saves the item as seen, while ShowViewPopup
 * serves direct requests by unit id. Both choose the exercise and its factor first, as the damage
 * figures depend on them, then have UpdateCardWithIDandLevel fill the labels, and end in Present,
 * which starts the counting. CloseView reports back through the stored callback, which for the
 * queue brings up the next level-up.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>Celebrates a new level of an exercise card, counting each figure up to its new value; it can be shared.</summary>
public sealed class LevelUpPopupView : BaseInterstitialView
{
    private const float ShareSeconds = 0.3f;
    /// <summary>
    /// Prefix and separator must match what InterstitialNetworkController.LevelUpKey writes, such
    /// as "LevelUp : DA01 : 7".
    /// </summary>
    private const string KeyPrefix = "LevelUp : ";
    private const string KeySeparator = " : ";

    /// <summary>
    /// Each exercise's short code with the factor that Dps passes on for it.
    /// </summary>
    private static readonly (string Code, float Factor)[] Attacks =
    [
        (CardData.ChestPressShortCode, 1), (CardData.StandingCableRowShortCode, 1), (CardData.OverheadPressShortCode, 0.85f),
        (CardData.StiffLegDeadliftShortCode, 0.85f), (CardData.CableSquatShortCode, 1), (CardData.LatPullDownShortCode, 0.85f),
    ];

    public required View uiView;
    public required Label headerText;
    public required Label headerShareText;
    public required Label cardNameText;
    public required Label miniDescriptionText;
    public required Label levelText;
    public required Image cardImage;

    /// <summary>Base, supercharged, hysterical, one-rep max.</summary>
    public required LevelUpStat[] stats;

    public required Label repMaxShareText;
    public required SceneObject targetRect;
    /// <summary>
    /// The length of a fade, passed to TweenAlpha as its duration; it is not a wait before the
    /// fade.
    /// </summary>
    public float fadeDelay = 0.3f;
    public float ddAoEFactor = 1;
    /// <summary>
    /// The unit and level last put on the card. ShowView copies them into the saved record.
    /// </summary>
    public string? _idToHold;
    public int _levelToHold;
    /// <summary>
    /// The exercise that Dps calculates for, chosen separately from the unit id on the card.
    /// </summary>
    public string _currentDdid = "";

    /// <summary>
    /// One delay for each stat, in the order of the stats array.
    /// </summary>
    private static readonly float[] CountDelays = [1, 1.5f, 2, 2.5f];

    /// <summary>
    /// Relies on the layout building the one-rep max as the fourth row.
    /// </summary>
    private LevelUpStat RepMax => stats[3];

    /// <summary>The texts and icons that sharing fades.</summary>
    private IEnumerable<Graphic> FadingParts =>
        new Graphic[] { headerText, headerShareText, repMaxShareText }
            .Concat(stats.SelectMany(stat => new Graphic[] { stat.value, stat.label, stat.add, stat.icon }));

    /// <summary>
    /// Takes the text between the prefix and the last separator. In "LevelUp : DA01 : 7" that is
    /// from 10 to 14, "DA01". Without a level, the last separator is the one inside the prefix, at
    /// 7, so end is not past from and the result is empty.
    /// </summary>
    public static string GetUnitIDFromShortCode(string key)
    {
        var start = key.IndexOf(KeyPrefix, StringComparison.Ordinal);
        var end = key.LastIndexOf(KeySeparator, StringComparison.Ordinal);
        var from = start < 0 ? 0 : start + KeyPrefix.Length;
        return end > from ? key[from..end] : "";
    }

    public static string GetUnitNameFromShortCode(string key) => CardViewDataManager.Required.NameForUnitId(GetUnitIDFromShortCode(key));

    /// <summary>
    /// Keeps the digits after the last separator, so "LevelUp : DA01 : 7" gives "7"; a key with no
    /// separator gives an empty string.
    /// </summary>
    public static string GetLevelFromShortCode(string key)
    {
        var end = key.LastIndexOf(KeySeparator, StringComparison.Ordinal);
        return end < 0 ? "" : string.Concat(key[end..].Where(char.IsDigit));
    }

    /// <summary>
    /// Fills the card from the queue, saves the item, and only then decides whether to show it. The
    /// callback gets false at once if the item may not be viewed, otherwise true when the view
    /// closes.
    /// </summary>
    public override void ShowView(TutorialItem ourItem, Action<bool>? interstitialClosed)
    {
        this.ourItem = ourItem;
        var model = JsonConvert.DeserializeObject<InterstitialIdentifierModel>(ourItem.tutorialJSON ?? "")!;
        var key = model.interstitialShortCode ?? "";
        (_currentDdid, var factor) = Attacks.FirstOrDefault(attack => key.Contains(attack.Code, StringComparison.Ordinal));
        // A key that contains none of the codes yields the default tuple, null and 0. The lat
        // pull-down then stands in, and the 0 is not taken as a factor.
        if (_currentDdid is null)
        {
            _currentDdid = CardData.LatPullDownShortCode;
        }
        else
        {
            ddAoEFactor = factor;
        }

        // Must run before the model is filled: for a queued unit it calls
        // UpdateCardWithIDandLevel, which sets the held id and level, and takes the unit off the
        // queue.
        LevelUpPopupStatHolder.Instance?.RefreshLevelupStats(_currentDdid);
        (model.value, model.unitShortCode) = (_levelToHold, _idToHold);
        var copy = new TutorialItem(ourItem, model);
        // The copy carries the level in its model, which matters because CheckAndSaveInterstitial
        // passes over a value of 0. Saving comes before the canView test, so an item that is not
        // shown is recorded too.
        InterstitialNetworkController.Required.UpdateTutorialItem(ourItem, copy, markAsSaveble: true);

        this.interstitialClosed = interstitialClosed;
        if (!ourItem.canView)
        {
            interstitialClosed?.Invoke(false);
            return;
        }

        Present();
    }

    /// <summary>The exercise comes from the id passed, with its factor.</summary>
    public override void ShowViewPopup(string? id, int from, int to, Action<bool>? interstitialClosed, string parameters)
    {
        // Here the id must equal a code, whereas ShowView searches for the code inside a longer
        // key. An unknown id leaves the previous exercise and factor in place.
        var attack = Attacks.FirstOrDefault(attack => attack.Code == id);
        if (attack.Code is not null)
        {
            (_currentDdid, ddAoEFactor) = attack;
        }

        // A null id falls back to the current exercise.
        UpdateCardWithIDandLevel(id ?? _currentDdid, to);
        Present();
        this.interstitialClosed = interstitialClosed;
    }

    /// <summary>
    /// The unit id in the key picks the sentence: "LevelUp : DA01 : 7" reads "has leveled up to 7".
    /// A key without a readable id ends in the default text.
    /// </summary>
    public override string GetDescription(InterstitialIdentifierModel ourModel)
    {
        var key = ourModel.interstitialShortCode ?? "";
        var (unit, name, level) = (GetUnitIDFromShortCode(key), GetUnitNameFromShortCode(key), GetLevelFromShortCode(key));
        return unit switch
        {
            "DA06" or "DA03" => $"Keep it up, your {name} is now level {level}, Great Work!",
            "DA01" or "DA04" => $"Wow! {name} has leveled up to {level}, Keep it Up!",
            "DA02" or "DA05" => $"{name} is now level {level}. You're getting stronger!",
            _ => "Error: No Description Ready",
        };
    }

    /// <summary>
    /// Writes the final figures to the labels; Present starts the counting afterwards. The damage
    /// rows use _currentDdid and ddAoEFactor rather than the id passed, so callers set those first.
    /// </summary>
    public void UpdateCardWithIDandLevel(string unitIDtoUse, int levelToUse)
    {
        (_idToHold, _levelToHold) = (unitIDtoUse, levelToUse);
        var cards = CardViewDataManager.Required;
        // Ids that contain the champion prefix show no one-rep max, neither in its row nor in the
        // shared text.
        var hasRepMax = !unitIDtoUse.Contains(CardData.ChampionShortCodePrefix, StringComparison.Ordinal);
        repMaxShareText.Object.SetActive(hasRepMax);
        stats.ShowRepMax(hasRepMax);

        cardImage.Picture = cards.ArtImageForUnitId(unitIDtoUse);
        var name = cards.NameForUnitId(unitIDtoUse);
        FillHeaderText(name);
        FillHeaderShareText(name);
        cardNameText.Text = name;
        miniDescriptionText.Text = "(" + cards.ExerciseNameForDirectAttackUnitId(unitIDtoUse).ToUpperInvariant() + ")";
        FillLevelText(levelToUse);

        stats.ShowLevel(levelToUse, Dps);

        var current = cards.CurrentCardLevelForUnitId(unitIDtoUse);
        // With 7 as both the card's current level and levelToUse, weights of 100.25 at level 6 and
        // 102.75 at level 7 give 100.25 before, an increase of 2.50 and a shared figure of 102.75.
        var (before, increase) = (Orm(unitIDtoUse, current - 1), Orm(unitIDtoUse, levelToUse) - Orm(unitIDtoUse, levelToUse - 1));
        FillMaxRepText(before);
        FillMaxRepAddText(increase);

        // The shared picture tells of the new one-rep max, the figure that the weight counts up to, whenever it is taken.
        FillMaxRepShareText(before + increase);
    }

    public void FillHeaderText(string name) => headerText.Text = name + " ATTACK LEVELED UP!";

    public void FillHeaderShareText(string name) => headerShareText.Text = name + " LEVEL UP";

    public void FillLevelText(int level) => levelText.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);

    public void FillMaxRepText(float weight) => RepMax.value.Text = LevelUpStat.Pounds(weight);

    public void FillMaxRepAddText(float increase) => RepMax.add.Text = "+" + increase.ToString("N2", CultureInfo.CurrentCulture);

    public void FillMaxRepShareText(float weight) => repMaxShareText.Text = "New One Rep Max: " + LevelUpStat.Pounds(weight);

    public void FillDPSTextForDA(int level) => stats.ShowValues(intensity => Dps(level, intensity));

    /// <summary>
    /// The increase is the gain over the level just below.
    /// </summary>
    public void FillDPSAddTextsForDA(int level) => stats.ShowIncreases(intensity => Dps(level, intensity) - Dps(level - 1, intensity));

    public void FillCardSprite(Picture? sprite) => cardImage.Picture = sprite;

    public void FillCardNameText(string text) => cardNameText.Text = text;

    public void FillMiniDescriptionText(string text) => miniDescriptionText.Text = text;

    /// <summary>
    /// The shift doubles the figure for each step of intensity: 40 becomes 40, 80 and 160 for 0, 1
    /// and 2.
    /// </summary>
    public void FillDPSTexts(int dps) => stats.ShowValues(intensity => dps << intensity);

    public void FillDPSAddTexts(int dps) => stats.ShowIncreases(intensity => dps << intensity);

    /// <summary>
    /// Hides before calling back, because the queue's callback can show the next level-up on this
    /// same view, and a later Hide would close it again.
    /// </summary>
    public void CloseView()
    {
        uiView.Hide();
        interstitialClosed?.Invoke(true);
    }

    /// <summary>
    /// Starts the share animation and fades the card to its shared look: the two share-only texts
    /// come in, while the usual header and the stat rows go out. SwitchToPreShareStats is the
    /// callback that turns this back.
    /// </summary>
    public void PressedShareButton()
    {
        Switchboard.Required.GetScreenShotController?.Invoke().AnimateInForReferenceTransform(
            targetRect, [uiView.Object], _ => SwitchToPreShareStats(), ShareSeconds, showLogo: true, shareReward: 0);
        Fade(headerShareText, 1);
        Fade(repMaxShareText, 1);
        foreach (var part in new Graphic[] { headerText, RepMax.value, RepMax.label }.Concat(stats.SelectMany(stat => new Graphic[] { stat.add, stat.icon }))
                     .Concat(stats.Take(3).SelectMany(stat => new Graphic[] { stat.value, stat.label })))
        {
            Fade(part, 0);
        }
    }

    public void SwitchToPreShareStats()
    {
        foreach (var stat in stats.Take(3))
        {
            // Puts the first three increases back at the position recorded in OnCreate.
            stat.add.Object.X = stat.restX;
        }

        Fade(headerShareText, 0);
        Fade(repMaxShareText, 0);
        // The increases are not in this list, so they remain faded out after sharing.
        foreach (var part in new Graphic[] { headerText, RepMax.value, RepMax.label }.Concat(stats.Select(stat => stat.icon))
                     .Concat(stats.Take(3).SelectMany(stat => new Graphic[] { stat.value, stat.label })))
        {
            Fade(part, 1);
        }

        foreach (var (index, stat) in stats.Index())
        {
            // The second argument grows by row: 1.2, 1.7, 2.2 and 2.7.
            LevelUpStat.Pulse(stat.icon.Object, 1.2f + (0.5f * index));
        }
    }

    /// <summary>The increases rest where the layout put them.</summary>
    protected override void OnCreate() => stats.KeepRestPositions();

    /// <summary>The weight as the performance page shows the same figure, not cut to whole pounds.</summary>
    private static float Orm(string unitId, int level) =>
        LevelUpStat.ToHundredths(CardViewDataManager.Required.RequiredORMValueForDirectAttackLevel(unitId, level));

    /// <summary>
    /// Ends a running fade first, so that sharing and returning in quick succession do not pull one
    /// part both ways.
    /// </summary>
    private void Fade(Graphic part, float alpha)
    {
        part.KillTweens();
        part.TweenAlpha(alpha, fadeDelay);
    }

    /// <summary>
    /// The row index doubles as the DAIntensity value, which ties the first rows of stats to that
    /// enum's order.
    /// </summary>
    private int Dps(int level, int intensity) =>
        CardStatHelper.Required.GetMaxDPSFromDAAtLevel(level, (DAIntensity)intensity, ddAoEFactor, _currentDdid);

    /// <summary>
    /// Presenting stops this view's own counts and fades, as the counting-in needs its figures at rest. The screens
    /// under it keep their animations: one stopped half-way would stay where it was, covering the screen.
    /// </summary>
    private void Present()
    {
        StopAllRoutines();
        foreach (var part in FadingParts)
        {
            part.KillTweens();
        }

        uiView.Show();
        // Starts only after the old routines and tweens have stopped, or two counts would write to
        // the same labels.
        stats.CountIn(this, CountDelays, 0);

        uiView.Show();
    }
}
