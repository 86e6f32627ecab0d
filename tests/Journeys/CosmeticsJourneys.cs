namespace Corvane.Journeys;

/// <summary>The cosmetics tab of the gear page and the customisation screen on home, against the server.</summary>
public sealed class CosmeticsJourneys
{
    private static CosmeticsPageController Tab => GearPageController.Required.cosmeticsPageController;

    [Fact]
    public void TheCosmeticsTabDressesTheAvatarShowsTheArenaLooksAndSavesEachChoice() => Journey.Play(
        app =>
        {
            OpenCosmetics(app, "ava");
            Assert.Equal(["AC004"], Marked(Tab.customizationOptionHandler));
            app.Tap("Recruit");
            app.Settle();
            Assert.Equal("AC001", Wearing(app, "suits"));

            var camera = Switchboard.Instance!.GetApp3DRenderingLightingController!.Invoke().avatarRendererCamera!;
            app.Tap("Helmets");
            app.Run(0.5f);
            Assert.InRange(camera.OrthographicSize, 1.6f, 2.9f);
            app.Run(0.7f);
            Assert.Equal(Tab._cameraSettingHeadSize, camera.OrthographicSize);

            foreach (var (category, option, large) in new[]
                     {
                         ("Gloves", "Ember Grips", true), ("Gloves", "Standard Gloves", false), ("Gates", "Crystal Arch", false),
                         ("Crystals", "Frost Nova", true), ("Coaches", "Veyla", true), ("Casters", "The Twins", true),
                     })
            {
                app.Tap(category);
                app.Settle();
                // The worn option is marked already, and cannot be tapped again.
                if (Tab.customizationOptionHandler.options.Find(button => button.nameText.Text == option) is { optionButton.Interactable: true })
                {
                    app.Tap(option);
                    app.Settle();
                }

                Assert.True((large ? Tab.imageFullArea : Tab.imageFullIcon).Object.IsActiveInHierarchy, $"{category} {option}");
            }

            // Each caption names the one in use.
            foreach (var (category, name) in new[] { ("Coaches", "Veyla"), ("Casters", "Nova Sparks") })
            {
                app.Tap(category);
                app.Settle();
                Assert.Equal(name, Tab.customizationOptionHandler.options.Single(option => option.checkMark.IsActive).nameText.Text);
                Assert.Contains(name, Tab.bottomCaptionText.PlainText, StringComparison.Ordinal);
            }

            app.Tap("Banners");
            app.Settle();
            var cells = Tab.cosmeticsBannersController.Cells.ToList();
            cells.First(cell => cell.GetData()!.locked).OnTapped();
            app.Settle();
            Assert.Equal("PB004", Wearing(app, "profilebackgrounds"));
            cells.First(cell => cell.GetData() is { locked: false, selected: false }).OnTapped();
            app.Settle();
            Assert.NotEqual("PB004", Wearing(app, "profilebackgrounds"));
        },
        app =>
        {
            app.WaitForEntry();
            OpenCosmetics(app, null);
            Assert.Equal([app.Stored("ava")["wearing"]!.Value<string>("suits")!], Marked(Tab.customizationOptionHandler));
            app.Tap("Banners");
            app.Settle();
            var worn = app.Stored("ava")["wearing"]!.Value<string>("profilebackgrounds");
            Assert.Equal(worn, Tab.cosmeticsBannersController.Cells.Single(cell => cell.GetData()!.selected).GetData()!.backgroundShortCode);
        });

    [Fact]
    public void AChoiceTheServerRefusesSaysSoAndTheAvatarKeepsWhatItWore() => Journey.Play(app =>
    {
        OpenCosmetics(app, "ava");
        Assert.Equal(["AC004"], Marked(Tab.customizationOptionHandler));
        app.Network.Fails = request => request == "UpdateSelectionItem";
        app.Tap("Recruit");
        app.WaitFor(CustomizationOptionHandler.SelectionRefusedText);
        app.Network.Fails = _ => false;
        app.Run(2);
        app.Settle();
        Assert.Equal("AC004", Wearing(app, "suits"));
        Assert.Equal(["AC004"], Marked(Tab.customizationOptionHandler));
        Assert.Equal("AC004", AvatarCustomizationDataController.Required.model!.items!.avatarCosmetics!.selection!.suits![0].shortCode);
    });

    /// <summary>
    /// A choice on the Customise screen whose reply is lost or late after the server saved it shows worn and is not
    /// called refused; one that never reached the server is told, and the avatar and the caption are back in what is
    /// still worn. The fault stays on while the screen decides, as on a network that stays away: the choice goes out
    /// once, since dressing the avatar in what the cosmetics read back hold sends nothing. The list read back is the
    /// tab's own: a helmet's read-back once put the suits under the Helmet tab.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped, "Outfit", "Recruit", "suits", "AC001", "Recruit")]
    [InlineData(Fault.Late, "Outfit", "Recruit", "suits", "AC001", "Recruit")]
    [InlineData(Fault.Dropped, "Outfit", "Recruit", "suits", "AC004", "Tempest")]
    [InlineData(Fault.ReplyDropped, "Helmet", "Scout", "helmets", "AH002", "Scout")]
    public void AChoiceWhoseReplyIsLostShowsWhatTheServerSaved(Fault fault, string tab, string option, string slot, string worn, string caption) =>
        Journey.Play(app =>
        {
            app.LogIn("ava");
            app.Tap("Customise");
            app.Settle();
            if (tab != "Outfit")
            {
                // The outfits show first, and their tab cannot be pressed again.
                app.Tap(tab);
                app.Settle();
            }

            var handler = AvatarCustomizationDataController.Required.customizationOptionHandler;
            var listed = handler.options.ConvertAll(button => button.optionID);
            var sentBefore = Sends(app);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "UpdateSelectionItem");
            app.Tap(option);
            app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "UpdateSelectionItem"), "the choice was never sent");
            var refused = false;
            for (var waited = 0; waited < (fault == Fault.Late ? 70 : 8); waited++)
            {
                app.Run(1);
                refused |= Sight.Shows(CustomizationOptionHandler.SelectionRefusedText);
            }

            app.Settle();
            Assert.Equal(1, Sends(app) - sentBefore);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            Assert.Equal((worn, fault == Fault.Dropped), (Wearing(app, slot), refused));
            Assert.Equal(listed, handler.options.ConvertAll(button => button.optionID));
            Assert.Equal([worn], Marked(handler));
            Assert.Equal(caption, handler.descriptionTitle!.Text);
            Assert.Equal(slot == "suits" ? worn : "AC004", AvatarSuit());
            Audit.Run(app);
        });

    /// <summary>
    /// A lost choice whose cosmetics cannot be read back yet says that its answer was lost, sends nothing more, and
    /// shows the choice worn once a later read lands.
    /// </summary>
    [Fact]
    public void AChoiceWhoseReadBackFailsSaysItsAnswerWasLostAndShowsItWornOnceRead() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("Customise");
        app.Settle();
        var handler = AvatarCustomizationDataController.Required.customizationOptionHandler;
        var sentBefore = Sends(app);
        app.Network.Fails = request => request == "getAllUserItems";
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "UpdateSelectionItem");
        app.Tap("Recruit");
        app.WaitFor(CustomizationOptionHandler.ChoiceAnswerLostText);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Network.Fails = _ => false;
        app.Run(12);
        app.Settle();
        Assert.Equal(1, Sends(app) - sentBefore);
        Assert.False(Sight.Shows(CustomizationOptionHandler.SelectionRefusedText), "a saved choice was called refused");
        Assert.Equal("AC001", Wearing(app, "suits"));
        Assert.Equal(["AC001"], Marked(handler));
        Assert.Equal("Recruit", handler.descriptionTitle!.Text);
        Audit.Run(app);
    });

    /// <summary>Banners that could not load, left in front, load by themselves once the server answers again.</summary>
    [Fact]
    public void BannersThatCouldNotLoadReadAgainByThemselvesWhileTheyShow() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Network.Fails = request => request == "getAllUserItems";
        OpenCosmetics(app, null);
        app.Tap("Banners");
        app.WaitFor("Couldn't load your banners.");

        app.Network.Fails = _ => false;
        app.Run(ReadAgainWhileShown.Seconds + 3);
        Assert.NotEmpty(Tab.cosmeticsBannersController.Cells);
        Assert.False(Sight.Shows("Couldn't load your banners."));
        Audit.Run(app);
    });

    /// <summary>The cosmetics page's locked outfits answer a tap with their offer, as the customisation screen's do.</summary>
    [Fact]
    public void ALockedOutfitOnTheCosmeticsPageOpensItsOffer() => Journey.Play(app =>
    {
        OpenCosmetics(app, "ava");
        var worn = Wearing(app, "suits");
        app.Tap("Inferno");
        app.WaitFor("Inferno Suit");
        Assert.True(Sight.Shows("250"), "the offer names no price");
        app.Tap("Not Now");
        app.Settle();
        Assert.False(Sight.Shows("Inferno Suit"));
        app.Tap("Glacier");
        app.WaitFor("Glacier Suit");
        Assert.Equal(worn, Wearing(app, "suits"));
    });

    [Fact]
    public void VisitTheStoreOnALockedSuitOpensTheStoreAtItsSuits() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("Customise");
        app.Settle();
        app.Tap("Inferno");
        app.WaitFor("Inferno Suit");
        app.Tap("Visit the Store");
        app.WaitFor("Cosmetic Items");
        app.Run(1);
        app.Settle();
        Assert.True(Sight.Shows("INFERNO SUIT"), "the store opened away from the suit");
        Assert.False(Sight.Shows("Daily Deals"), "the store opened at its top");
    });

    [Fact]
    public void ACategoryBadgeFromAWonRewardClearsWhenOpenedAlsoAfterARestart() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            GearPageController.Required.UpdateRedBadgeForCosmeticReward("GA004");
            GearPageController.Required.UpdateRedBadgeForCosmeticReward("GA002");
            Assert.Equal(2, Kept(NotificationArea.Gates));
        },
        app =>
        {
            app.WaitForEntry();
            OpenCosmetics(app, null);
            Assert.Equal(2, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Gates));
            app.Tap("Gates");
            app.Settle();
            Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Gates));
        },
        app =>
        {
            app.WaitForEntry();
            Assert.Equal(0, Kept(NotificationArea.Gates));
        });

    [Fact]
    public void TheCustomiseScreenOffersLockedSuitsAndKeepsTheFlagOffOnceTakenOff() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Tap("Customise");
            app.Settle();
            var options = AvatarCustomizationDataController.Required.customizationOptionHandler;
            var locked = options.options.SkipWhile(option => !option.IsLocked).ToList();
            Assert.NotEmpty(locked);
            Assert.All(options.options.Skip(options.options.Count - locked.Count), option => Assert.True(option.IsLocked));
            Assert.True(Sight.Shows("250"));
            Assert.DoesNotContain(options.options, option => option.optionID == "AC005");

            app.Tap("Inferno");
            app.Settle();
            Assert.True(Sight.Shows("Forged in the vents below the Caves."));
            Assert.True(Sight.Shows("250"));
            app.Tap("Not Now");
            app.Settle();

            // A locked suit that the store does not sell is named and described, with no price and no way to the store.
            app.Tap("Glacier");
            app.WaitFor("Not in the store this month.");
            Assert.True(Sight.Shows("Glacier Suit"));
            Assert.False(Sight.Shows("Visit the Store"));
            app.Tap("Not Now");
            app.Settle();

            var flag = Switchboard.Instance!.GetAvatar3DModelsController!.Invoke().flagSkin.Object;
            app.Tap("Flag");
            app.Settle();

            // The caption names the flag worn, not the helmet.
            Assert.Equal(
                options.options.Single(option => option.checkMark.IsActive).nameText.PlainText, options.descriptionTitle!.PlainText);
            app.Tap("No Flag");
            app.Settle();
            Assert.False(flag.IsActive);
            app.Tap("Outfit");
            app.Settle();
            app.Tap("Recruit");
            app.Settle();
            Assert.False(flag.IsActive);
            Assert.Equal("FL001", Wearing(app, "wholeflags"));
            app.Press("Escape");
            app.Settle();
            Assert.False(Sight.Shows("Customise Avatar"));
        },
        app =>
        {
            app.WaitForEntry();
            Assert.False(Switchboard.Instance!.GetAvatar3DModelsController!.Invoke().flagSkin.Object.IsActive);
            app.Tap("Customise");
            app.Tap("Flag");
            app.Settle();
            Assert.Equal(["FL001"], Marked(AvatarCustomizationDataController.Required.customizationOptionHandler));
        });

    /// <summary>
    /// noor's menu keeps Gear and Cosmetics behind the onboarding lock, so the page is opened as the menu would open it:
    /// every gear row of hers is empty, her cosmetics tab is shut, and home has no Customise button. Her cosmetics are
    /// never read.
    /// </summary>
    [Fact]
    public void ANewMemberSeesEmptyGearAndCannotDressUpYet() => Journey.Play(app =>
    {
        TutorialJourneys.AnswerQuestionnaire(app);
        app.Run(3);
        Assert.False(Scenes.Find<AvatarCustomizationMainButton>(includeInactive: true)!.Object.IsActiveInHierarchy, "Customise shows");

        var page = GearPageController.Required;
        page.ShowMainPage();
        app.Settle();
        foreach (var all in new[] { 14, 11, 16, 12, 20 })
        {
            Assert.True(Sight.Shows($"Owned: 0/{all}"), $"0/{all}");
        }

        page.shortCut_cosmeticsToggle!.IsOn = true;
        app.Settle();
        Assert.True(Sight.Shows("Dressing up comes soon"));
        Assert.False(Tab.cosmeticsContent.IsActiveInHierarchy);
        Assert.DoesNotContain("getAllUserItems", app.Served);
    });

    [Fact]
    public void EachCategoryOpensWithTheWornOptionWholeInSight() => Journey.Play(app =>
    {
        OpenCosmetics(app, "ava");
        foreach (var category in new[] { "Helmets", "Crystals", "Gloves", "Gates", "Coaches", "Casters", "Outfits", "Coaches" })
        {
            app.Tap(category);
            app.Settle();
            var handler = Tab.customizationOptionHandler;
            var worn = handler.options.Single(option => option.checkMark.IsActive);
            var (strip, tile) = (UICamera.ScreenRect(handler.optionScroll!.Object), UICamera.ScreenRect(worn.Object));
            Assert.True(strip.Left <= tile.Left && tile.Right <= strip.Right, $"{category}: {worn.nameText.Text} lies at {tile}, the strip at {strip}");
        }
    });

    private static void OpenCosmetics(AppDriver app, string? member)
    {
        if (member is not null)
        {
            app.LogIn(member);
        }

        app.Tap("#MoreTab");
        app.Tap("#Cosmetics");
        app.Settle();
    }

    private static int Kept(NotificationArea area) => LocalSaveManager.Required.GetIntField(CosmeticsPageController.BadgeKey(area));

    private static string? Wearing(AppDriver app, string slot) => app.Stored("ava")["wearing"]!.Value<string>(slot);

    /// <summary>How many cosmetic choices the app has sent, whether or not they reached the server.</summary>
    private static int Sends(AppDriver app) => app.Network.Requested.Count(request => request == "UpdateSelectionItem");

    /// <summary>The suit whose skin the avatar wears, by its code.</summary>
    private static string? AvatarSuit()
    {
        var avatar = Switchboard.Required.GetAvatar3DModelsController!.Invoke();
        var isMale = ServerDataManager.Required.CurrentAvatarChoiceIsMale();
        var skin = (isMale ? avatar.maleSkin : avatar.femaleSkin).Skin;
        return AvatarCustomizationDataController.Required.graphicsModel.items
            .FindLast(item => (isMale ? item.material : item.materialAlt) == skin)?.itemID;
    }

    private static List<string> Marked(CustomizationOptionHandler options) =>
        [.. options.options.Where(option => option.checkMark.IsActive).Select(option => option.optionID)];
}
