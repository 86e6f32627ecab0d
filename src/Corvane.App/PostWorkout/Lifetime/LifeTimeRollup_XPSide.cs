/*
 * Counts lifetime XP up from the value last shown to the current one, filling a bar between two
 * reward thresholds. OnShow reads the XP, the reward track and the locally saved value, starts
 * Play and then saves the new value. Play draws once or starts a count that has Draw as its
 * callback; Draw finds the reward ahead through RewardIndexOf and moves the bar. The reward's text
 * and picture are rewritten by SetRewardHeader when the index changes, and some pictures arrive
 * later through LoadPictureAsync, which checks that the same reward is still showing.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>How the workout moved the member's lifetime XP toward the next lifetime reward.</summary>
public sealed class LifeTimeRollup_XPSide : Component
{
    public required Image imageNextReward;
    public required SceneObject rectTransfrom_NextImageContainer;
    public required Label textNextRewardDescription;
    public required Label textNextRewardPointsReqired;
    public required SceneObject rectTransformNextRewardPointsReqired;
    public required ProgressTickAndBar progressTickAndBar;
    public required Label textTickCurrentPoints;
    public required Label textTickDeltaPoints;
    public required SceneObject hiddenWhenMaxedOut;
    public required RollupParticles particles;

    /// <summary>By chest rarity: common, uncommon, rare, heroic.</summary>
    public required Picture?[] chestImages;
    /// <summary>
    /// Indexed by the same rarity number as chestImages, so both arrays must keep the same order.
    /// </summary>
    public required string[] chestDescription;
    public Picture? gearCreditImage;
    public Picture? inviteCodeImage;
    public Picture? musicPlayerImage;
    public float animationDuration = 2;
    public Ease easeInOutCurve = Ease.InOutSine;

    /// <summary>Kept for each member, as the local save keys its entries.</summary>
    public string playerPrefsKey = "LifeTimeRollup_XPSidePrev";

    /// <summary>
    /// True while the header says that all rewards are unlocked; it keeps Draw from rewriting that
    /// state on each call.
    /// </summary>
    public bool atMaxIndex;
    /// <summary>
    /// The index of the reward now in the header, or -1 to force a rewrite. LoadPictureAsync also
    /// uses it to tell whether a late picture still belongs there.
    /// </summary>
    public int previousRewardHeaderIndex = -1;
    public int userCurrentXP;
    public RewardTracks? lifetimeXPRewardTracks;
    public int currentPoints;
    public int currentIndex;
    public double debug_NextRewardPoints;

    private Routine? _running;

    public void OnShow()
    {
        var me = ServerDataManager.Required.LoggedInUserId;
        userCurrentXP = RewardTrackManagerV2.GetTrackProgressValue(me, RewardTrackType.LifetimeXpRewardTracksV2);
        lifetimeXPRewardTracks = RewardTrackDataManager.Instance?.tracksDataModel?.lifetimeXPRewardTracks;
        previousRewardHeaderIndex = -1;
        var save = LocalSaveManager.Required;
        // Without a saved value the current XP stands in for it, so a first showing has no gain
        // and no animation.
        var previous = save.TryGetIntField(playerPrefsKey, out var stored) ? stored : userCurrentXP;
        Play(userCurrentXP, previous);
        // Saved as soon as the count has been started, so a count that is cut short is not played
        // again at the next showing.
        save.SetField(playerPrefsKey, userCurrentXP);
    }

    /// <summary>The reward that an XP value heads for, with the thresholds around it.</summary>
    public (int Index, int Lower, int Upper) RewardIndexOf(int xp)
    {
        var thresholds = lifetimeXPRewardTracks?.triggerValues ?? [];
        if (thresholds.Count == 0)
        {
            Log.Error("Cannot get triggervalues");
            // Without thresholds the upper bound is the largest int, which keeps the bar almost
            // empty and the maxed-out state off.
            return (0, 0, int.MaxValue);
        }

        for (var index = 0; index < thresholds.Count; index++)
        {
            var lower = index == 0 ? 0 : thresholds[index - 1];
            // The lower bound belongs to the range and the upper one does not. With thresholds
            // 100, 250 and 600, an XP of 120 gives (1, 100, 250), and exactly 250 already gives
            // (2, 250, 600). Two equal thresholds form an empty range that no XP can fall into.
            if (lower <= xp && xp < thresholds[index])
            {
                return (index, lower, thresholds[index]);
            }
        }

        // XP at or past the last threshold keeps the last reward: 700 against 100, 250 and 600
        // gives (2, 250, 600). Draw recognises the end of the track by the XP no longer being
        // below the upper bound.
        var last = thresholds.Count - 1;
        return (last, last == 0 ? 0 : thresholds[last - 1], thresholds[last]);
    }

    protected override void OnDisable() => particles.Destroy();

    private static int RarityOfChest(string shortCode)
    {
        var code = shortCode.ToLowerInvariant();
        // A code that names none of the three tested rarities counts as common, 0.
        return code.Contains("heroic", StringComparison.Ordinal) ? 3
            : code.Contains("rare", StringComparison.Ordinal) ? 2
            : code.Contains("uncommon", StringComparison.Ordinal) ? 1
            : 0;
    }

    private void Play(int now, int before)
    {
        // XP below the saved value counts as no gain, so this side draws the new value at once and
        // shows no minus.
        var gain = Math.Max(now - before, 0);
        textTickDeltaPoints.Text = gain == 0 ? "" : "+" + gain.ToString("N0", CultureInfo.InvariantCulture);
        StopRoutine(_running);
        if (gain == 0)
        {
            Draw(now, particlesAllowed: false);
            return;
        }

        _running = StartRoutine(RollupCount.Between(before, now, animationDuration, easeInOutCurve, Draw));
    }

    private void Draw(int xp, bool particlesAllowed)
    {
        var (previousXp, previousIndex) = (currentPoints, currentIndex);
        currentPoints = xp;
        var (index, lower, upper) = RewardIndexOf(xp);
        currentIndex = index;
        // Between 100 and 250, an XP of 120 fills 20 / 150, about 0.13. Equal bounds draw an empty
        // bar instead of dividing by zero, and XP past the last threshold is held at 1.
        progressTickAndBar.SetValue(lower == upper ? 0 : Math.Clamp((xp - lower) / (float)(upper - lower), 0, 1), -1);
        textTickCurrentPoints.Text = CRVNUtilities.KiloFormat(xp, 3);
        var reached = previousIndex < index;
        if (xp < upper)
        {
            // The maxed-out text has replaced the reward's header, so leaving that state resets
            // the header index to make SetRewardHeader write it again.
            if (atMaxIndex)
            {
                (atMaxIndex, previousRewardHeaderIndex) = (false, -1);
                hiddenWhenMaxedOut.SetActive(true);
            }

            SetNextRewardPoints(upper);
            SetRewardHeader(index);
        }
        else if (!atMaxIndex)
        {
            atMaxIndex = true;
            SetNextRewardPoints(0);
            textNextRewardDescription.Text = "All Rewards Unlocked!";
            SetPicture(null);
            hiddenWhenMaxedOut.SetActive(false);
            // Passing the last threshold leaves the index unchanged, so the step has to be marked
            // as reached by hand for the burst to play.
            reached = true;
        }

        if (previousXp < xp && particlesAllowed && reached)
        {
            particles.Play();
        }
    }

    private void SetNextRewardPoints(int points)
    {
        debug_NextRewardPoints = points;
        textNextRewardPointsReqired.Text = points.ToString("N0", CultureInfo.CurrentCulture);
        // The width is measured from the label, so the text must be set before it.
        rectTransformNextRewardPointsReqired.Width = textNextRewardPointsReqired.PreferredWidth;
    }

    private void SetPicture(Picture? picture)
    {
        rectTransfrom_NextImageContainer.SetActive(picture is not null);
        imageNextReward.Picture = picture;
    }

    private void SetRewardHeader(int index)
    {
        // Draw calls this for each value of a count; stopping here avoids rewriting the header and
        // requesting the same picture again.
        if (index == previousRewardHeaderIndex)
        {
            return;
        }

        // Must be set before the reward is examined, because LoadPicture passes this index on as
        // the mark of the reward it loads for.
        previousRewardHeaderIndex = index;
        var rewards = lifetimeXPRewardTracks?.rewards ?? [];
        // Rewards are matched to thresholds by position, so the reward list needs an entry for
        // each threshold.
        if (index < 0 || index >= rewards.Count)
        {
            Log.Error($"outOfbound index for lifetimeXPRewardTracks.rewards, index = {index}, count = {rewards.Count}");
            SetPicture(null);
            textNextRewardDescription.Text = "Error Data";
            return;
        }

        Log.Info($"SetRewardHeader index = {index}");
        var reward = rewards[index];
        // The first list with an entry decides, in the order chest, currency, item, and its first
        // entry is the one shown. A null or empty list falls through to the next.
        if (reward.chest is [var chest, ..])
        {
            var rarity = RarityOfChest(chest.shortCode);
            SetPicture(chestImages.ElementAtOrDefault(rarity));
            textNextRewardDescription.Text = "CHEST UNLOCK:\n" + chestDescription.ElementAtOrDefault(rarity);
        }
        else if (reward.currency is [var currency, ..])
        {
            SetPicture(null);
            textNextRewardDescription.Text = "Currency:\n" + currency.shortCode;
        }
        else if (reward.item is [var item, ..])
        {
            SetItemHeader(item.shortCode);
        }
        else
        {
            SetPicture(null);
            textNextRewardDescription.Text = "Missing Data";
            Log.Error("we got nothing to display");
        }
    }

    private void SetItemHeader(string code)
    {
        // The raw code without a picture is written first, and it stays when no branch matches or
        // a lookup below returns false.
        SetPicture(null);
        textNextRewardDescription.Text = "Item:\n" + code;
        var cards = CardViewDataManager.Required;
        // The third and fourth characters: "TS01" gives "01", and a code shorter than four gives
        // an empty string.
        string Digits() => code.Length >= 4 ? code[2..4] : "";
        // Matches anywhere in the code, and the first matching branch wins, so the order of the
        // branches is part of the result. A code holding both "TS" and "DA" is shown as a tower
        // slot, not as a card.
        bool Has(string part) => code.Contains(part, StringComparison.Ordinal);

        if (Has("TS"))
        {
            textNextRewardDescription.Text = "Unlock " + (Digits() == "01" ? "Flame Tower" : "Tesla Coil") + " Slot";
        }
        else if (Has("GS"))
        {
            textNextRewardDescription.Text = "Unlock " + (Digits() == "01" ? "Left" : "Right") + " Gate Slot";
        }
        else if (Has("ES"))
        {
            // An exercise slot is named after the attack with the same digits: "ES03" looks up
            // "DA03".
            var attack = "DA" + Digits();
            textNextRewardDescription.Text =
                $"Unlock {cards.NameForUnitId(attack)}\n({cards.ExerciseNameForDirectAttackUnitId(attack)}) Slot";
        }
        else if (Has("AS"))
        {
            textNextRewardDescription.Text = "Unlock Gear Slot";
        }
        else if (Has(CardData.ChampionShortCodePrefix) || Has(CardData.PowerUpShortCodePrefix) || Has("DA") || Has("BE"))
        {
            textNextRewardDescription.Text = "NEW CARD!\n" + cards.NameForUnitId(code);
            SetPicture(cards.ArtImageForUnitId(code));
        }
        else if (Has("IRL"))
        {
            textNextRewardDescription.Text = "IRL Item:\n" + ScriptableIRLRewardRepository.Asset.GetIRLRewardItem(code).Title;
            LoadPicture(code, null);
        }
        else if (Has("PT"))
        {
            textNextRewardDescription.Text = "LIFETIME XP TITLE!\n" + TitleRewardTrackItem.GetTitleName(code);
        }
        else if (Has("PB"))
        {
            if (BannerRewardTrackItem.GetTextAndImage(code, out var banner, out var picture))
            {
                textNextRewardDescription.Text = "Banner Reward!\n" + banner;
                SetPicture(picture);
            }
        }
        else if (Has("AC") || Has("AH"))
        {
            Cosmetic(CosmeticRewardTrackItem.GetItemNameAndSprite_AC_AH(code, out var name, out var picture), "Cosmetic Reward!\n", name, picture);
        }
        else if (Has("FL"))
        {
            // The "Flag:" text is set when the load completes; until then the raw item code stays
            // visible.
            LoadPicture(code, () => textNextRewardDescription.Text = "Flag:");
        }
        else if (Has("CR") || Has("GA"))
        {
            Cosmetic(CosmeticRewardTrackItem.GetItemNameAndSprite_CR_GA_CO_SC(code, out var name, out var picture), "Cosmetic Reward!\n", name, picture);
        }
        else if (Has("AG") || Has("CG"))
        {
            Cosmetic(CosmeticRewardTrackItem.GetItemNameAndSprite_AG_CG(code, out var name, out var picture), "Gear Item!\n", name, picture);
        }
        else if (Has("GC"))
        {
            (textNextRewardDescription.Text, _) = ("Gear Credit", Set(gearCreditImage));
        }
        else if (Has("IC"))
        {
            (textNextRewardDescription.Text, _) = ("Insider VIP Invitation", Set(inviteCodeImage));
        }
        else if (Has("PMP"))
        {
            (textNextRewardDescription.Text, _) = ("Personal Music Player", Set(musicPlayerImage));
        }
        else
        {
            Log.Error($"Cannot find out what to do for Shortcode = {code}, current Xp = {currentPoints}, debug_NextRewardPoints = {debug_NextRewardPoints}");
        }

        void Cosmetic(bool found, string prefix, string name, Picture? picture)
        {
            if (found)
            {
                textNextRewardDescription.Text = prefix + name;
                SetPicture(picture);
            }
        }

        // The return value exists so that the call fits into a tuple assignment beside the text;
        // callers discard it.
        bool Set(Picture? picture)
        {
            SetPicture(picture);
            return true;
        }
    }

    /// <summary>The picture arrives later; only the header still showing this reward takes it.</summary>
    private void LoadPicture(string shortCode, Action? arrived) => LoadPictureAsync(shortCode, previousRewardHeaderIndex, arrived).Forget();

    private async Task LoadPictureAsync(string shortCode, int index, Action? arrived)
    {
        var picture = await GlobalAddressablesManager.GetImageByShortCode(shortCode);
        // During the wait the count may have moved on to another reward or the screen may be gone,
        // and then the late picture is dropped.
        if (previousRewardHeaderIndex != index || IsDestroyed)
        {
            return;
        }

        SetPicture(picture);
        arrived?.Invoke();
    }
}
