namespace Corvane.MobileApp;

// The deck swap: a use button lifts a copy of the card into the swap area, a deck slot sends the new deck, a re-read
// of the profile confirms it, and only then the two cards trade places. A watchdog gives the server ten seconds; a
// swap without an answer by then is decided by the profile read back: at once when that holds the new deck, otherwise
// once the write has ended, by the profile read after it; meanwhile the member reads that its answer was lost.
public sealed partial class CardPageInventoryViewController
{
    public const int ServerSwapRetryMax = 10;
    public const string SavingDisplayText = "Saving your deck...";

    /// <summary>The size of a card in the swap tray, which is lower than the deck's rows.</summary>
    public const float TrayScale = 0.56f;

    private const float SwapSeconds = 0.5f;
    private const float ScrollSeconds = 0.25f;
    private const float HexagonLift = 0.08f;
    private const int DestroyAfterFrames = 3;

    /// <summary>How long past the watchdog the profile read back may take before the member reads that the answer was lost.</summary>
    private const float ReadBackGraceSeconds = 2;

    private bool _isSwapping;
    private SceneObject? _itemChosenToEquip;
    private ChampionIconController? _swapChampionIconController;
    private EquipmentRectangleIconController? _swapEquipmentRectangleIconController;
    private EquipmentHexagonIconController? _swapEquipmentHexagonIconController;
    private ChampionIconController? _selectedChampionIconController;
    private EquipmentHexagonIconController? _selectedEquipmentHexagonIconController;
    private int _swapPowerUpCount;
    private bool _championCopyArrived;
    private bool _championDuplicateArrived;
    private bool _powerUpCopyArrived;
    private bool _powerUpDuplicateArrived;
    private Routine? _serverSwapWatchdog;
    private int _serverSwapNoResponseCount;
    private bool _serverSwapNoResponseError;
    private bool _serverSwapResponseReceived;

    // Whether the member has read that the swap's answer was lost (past the watchdog, or a failure whose profile could not
    // be read): from then on the write's outcome is heard only through a profile read after it, and a deck that the server
    // holds is taken as read, without the swap's flight.
    private bool _serverSwapTimedOut;

    // Whether the swap has reached its end: shown done, or told that it failed. Later answers of its write are passed over.
    private bool _swapDecided;

    // Answers that belong to an earlier swap, or to a page rebuilt since, are passed over.
    private int _swapNumber;
    private List<string> _deckBeforeSwap = [];
    private int _swapSlot;
    private SceneObject? _swapFailedModal;
    private CardPageSwapFailedModalController? _cardPageSwapFailedModalController;

    public void OnUseButtonSelected<T>(T iconController)
    {
        if (_isSwapping)
        {
            return;
        }

        _isSwapping = true;
        bottomInventoryContainerCanvasGroup.TweenAlpha(0, SwapSeconds).OnComplete(() => bottomInventoryContainer.SetActive(false));
        bottomSwapItemContainer.SetActive(true);
        bottomSwapItemContainerCanvasGroup.TweenAlpha(1, SwapSeconds);

        SceneObject copy;
        SceneObject target;
        switch (iconController)
        {
            case ChampionIconController champion:
                Lift(champion.buttonContainer, champion.Object);
                _swapChampionIconController = championIconPrefab.Instantiate(swapInitialTransform);
                _swapChampionIconController.Initialize(champion.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
                (copy, target) = (_swapChampionIconController.Object, swapTargetTransform);
                champion.mainCanvasGroup.Alpha = 0;
                break;
            case EquipmentRectangleIconController rectangle:
                Lift(rectangle.buttonContainer, rectangle.Object);
                _swapEquipmentRectangleIconController = equipmentRectangleIconPrefab.Instantiate(swapInitialTransform);
                _swapEquipmentRectangleIconController.Initialize(rectangle.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff);
                (copy, target) = (_swapEquipmentRectangleIconController.Object, swapTargetTransform);
                rectangle.mainCanvasGroup.Alpha = 0;
                break;
            case EquipmentHexagonIconController hexagon:
                Lift(hexagon.buttonContainer, hexagon.Object);
                var swapCopy = equipmentHexagonIconPrefab.Instantiate(swapInitialTransform);
                swapCopy.Initialize(hexagon.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, hexagon.GetCount());
                _swapPowerUpCount = hexagon.GetCount();
                swapCopy.SetCount(1);
                swapCopy.characterImage.Picture = hexagon.characterImage.Picture;
                swapCopy.characterNameText.Text = hexagon.characterNameText.Text;
                swapCopy.mainCanvasGroup.Alpha = 1;
                _swapEquipmentHexagonIconController = swapCopy;
                (copy, target) = (swapCopy.Object, hexagonSwapTargetTransform);
                hexagon.mainCanvasGroup.Alpha = 0;
                break;
            default:
                Log.Error("Unknown type passed to OnUseButtonSelected");
                cardPageGridSectionController.SetButtonState(CardPageGridButtonState.MainOnInfoOffUseOff);
                _isSwapping = false;
                return;
        }

        ScrollToTop(() =>
        {
            copy.TweenPosition(target.Position, SwapSeconds).WithEase(Ease.OutCubic);
            copy.TweenScale(TrayScale, SwapSeconds);
        });
        cardPageGridSectionController.SetButtonState(CardPageGridButtonState.MainOnInfoOffUseOff);
    }

    public void SwapIcons(int slotIndex, CardPageGridSectionType cardPageGridSectionType)
    {
        if (slotIndex == -1)
        {
            Log.Error("Slot index not set");
            OnBottomSwapItemContainerSelected();
            return;
        }

        CallServerToSetData(slotIndex, cardPageGridSectionType);
    }

    public void CallServerToSetData(int slotIndex, CardPageGridSectionType cardPageGridSectionType)
    {
        loadingDisplay.SetActive(true);
        (_serverSwapNoResponseCount, _serverSwapNoResponseError, _serverSwapResponseReceived, _serverSwapTimedOut, _swapDecided) =
            (0, false, false, false, false);
        StopWatchdog();
        _serverSwapWatchdog = StartRoutine(WaitServerSwapResponse());
        var swap = ++_swapNumber;
        _swapSlot = slotIndex;

        // Whether the write has ended, with all its attempts: a profile read back may show the swap done while an
        // attempt's answer is still out, and the deck is not saved for sure until it comes.
        var writeEnded = false;
        void Ended(bool succeed)
        {
            writeEnded = true;
            if (!succeed && swap == _swapNumber && (_swapDecided || IsDestroyed))
            {
                // No page waits for this answer any more: the screens take the deck that the server holds after it.
                Hub.ReadBack(ServerHoldings.Profile);
            }

            OnWriteAnswered(swap, succeed, slotIndex, cardPageGridSectionType);
        }

        switch (cardPageGridSectionType)
        {
            case CardPageGridSectionType.PowerUps when _swapEquipmentHexagonIconController is { } powerUp:
                _deckBeforeSwap = [.. _powerUpsEquippedShortCodes];
                Place(_powerUpsEquippedShortCodes, slotIndex, powerUp.shortCode);
                Hub.SetUserProfileActivePowerUpUnitsDeck(_powerUpsEquippedShortCodes, Ended, 0);
                break;
            case CardPageGridSectionType.Champions when _swapChampionIconController is { } champion:
                _deckBeforeSwap = [.. _championEquippedShortCodes];
                Place(_championEquippedShortCodes, slotIndex, champion.shortCode);
                Hub.SetUserProfileActiveCharacterUnitsDeck(_championEquippedShortCodes, Ended, 0);
                break;
            default:
                Log.Error($"Unknown CardPageGridSectionType {cardPageGridSectionType}");
                StopWatchdog();
                loadingDisplay.SetActive(false);
                OnBottomSwapItemContainerSelected();
                return;
        }

        // Once the pill has gone with the write still out or the swap's outcome still unknown (its answer lost, or the
        // page left), the screen in front says that the deck waits: on this page or any other, until the write has
        // ended and the swap is decided, or the page has gone with it.
        WriteWords.NoteWhileWaiting(Hub, () => writeEnded && (swap != _swapNumber || _swapDecided || IsDestroyed),
            CardViewDataDeckManagementController.SavingText,
            saidInFront: () => !IsDestroyed && (loadingDisplay.IsActiveInHierarchy || _swapFailedModal.IsAlive()));
    }

    public void OnBottomSwapItemContainerSelected()
    {
        ResetSwap();
        SwapIconControllerAnimateDestroy(_swapChampionIconController);
        SwapIconControllerAnimateDestroy(_swapEquipmentRectangleIconController);
        SwapIconControllerAnimateDestroy(_swapEquipmentHexagonIconController);
    }

    public void ResetSwap()
    {
        if (!_isSwapping)
        {
            return;
        }

        if (bottomSwapItemContainerCanvasGroup.Alpha > 0)
        {
            bottomSwapItemContainerCanvasGroup.TweenAlpha(0, SwapSeconds).OnComplete(() => bottomSwapItemContainer.SetActive(false));
        }
        else
        {
            bottomSwapItemContainer.SetActive(false);
        }

        bottomInventoryContainer.SetActive(true);
        if (bottomInventoryContainerCanvasGroup.Alpha < 1)
        {
            bottomInventoryContainerCanvasGroup.TweenAlpha(1, SwapSeconds);
        }

        _isSwapping = false;
    }

    /// <summary>Flies a copy back to the card it was taken from, which shows again when it lands.</summary>
    public void SwapIconControllerAnimateDestroy<T>(T? iconController) where T : Component
    {
        if (iconController.OrNull() is not { } copy || _itemChosenToEquip is not { IsDestroyed: false } chosen)
        {
            return;
        }

        var lift = copy is EquipmentHexagonIconController ? HexagonLift : 0;
        copy.Object.TweenScale(1, SwapSeconds);
        copy.Object.TweenPosition(chosen.Position + new Vector3(0, lift, 0), SwapSeconds).OnComplete(() =>
        {
            StartRoutine(DestroyIconController(copy.Object));
            chosen.GetOrAdd<CanvasGroup>().Alpha = 1;
            cardPageGridSectionController.SetButtonState(CardPageGridButtonState.MainOnInfoOffUseOff);
        });
        ForgetCopy(copy);
    }

    public IEnumerator<Wait> DestroyIconController(SceneObject iconController)
    {
        for (var frame = 0; frame < DestroyAfterFrames; frame++)
        {
            yield return Wait.NextFrame;
        }

        iconController.Destroy();
    }

    /// <summary>
    /// A write that was answered, though the profile re-read after it does not hold the new deck: the deck is as it was
    /// before the swap, on the page and on the server; swap mode ends at once and the server's deck is taken when the
    /// profile can be read again.
    /// </summary>
    public void DisplayServerErrorMessage(CardPageGridSectionType cardPageGridSectionType)
    {
        Log.Error($"DisplayServerErrorMessage cardPageGridSectionType: {cardPageGridSectionType}");
        _serverSwapNoResponseError = true;
        loadingDisplay.SetActive(false);
        StopWatchdog();
        var deck = cardPageGridSectionType switch
        {
            CardPageGridSectionType.PowerUps => _powerUpsEquippedShortCodes,
            CardPageGridSectionType.Champions => _championEquippedShortCodes,
            _ => null,
        };
        if (deck is null)
        {
            Log.Error($"Unknown CardPageGridSectionType {cardPageGridSectionType}");
        }
        else
        {
            deck.Clear();
            deck.AddRange(_deckBeforeSwap);
            RestoreOnServer(cardPageGridSectionType, deck);
        }

        OnBottomSwapItemContainerSelected();
        ShowSwapModal(null);
    }

    /// <param name="text">In place of the modal's own words, that the deck could not be saved.</param>
    private void ShowSwapModal(string? text)
    {
        _swapFailedModal?.Destroy();
        _cardPageSwapFailedModalController = swapFailedModalPrefab.Instantiate(Object);
        _swapFailedModal = _cardPageSwapFailedModalController.Object;
        _cardPageSwapFailedModalController.Initialize();
        if (text is not null)
        {
            _cardPageSwapFailedModalController.descriptiveText.Text = text;
        }
    }

    private static void Place(List<string> deck, int slotIndex, string code)
    {
        if (slotIndex < deck.Count)
        {
            deck[slotIndex] = code;
        }
        else
        {
            deck.Add(code);
        }
    }

    private void Lift(SceneObject buttons, SceneObject chosen)
    {
        buttons.SetActive(false);
        _itemChosenToEquip = chosen;
        swapInitialTransform.Position = chosen.Position;
    }

    /// <summary>To the top, or on a short screen as far below it as the deck's last row needs to clear the swap tray.</summary>
    private void ScrollToTop(Action then)
    {
        mainScrollRect.Velocity = Vector2.Zero;
        mainScrollRect.Content.KillTweens();
        mainScrollRect.Content.TweenAnchoredPosition(mainScrollRect.Content.AnchoredPosition with { Y = DeckInSightHeight() }, ScrollSeconds)
            .OnComplete(then);
    }

    /// <summary>Never past the deck's first row, which must stay in sight too.</summary>
    private float DeckInSightHeight()
    {
        var deck = cardPageGridSectionController;
        var grid = new[] { deck.championContent, deck.hexagonContent, deck.rectangleContent }.FirstOrDefault(content => content.IsActiveInHierarchy);
        var view = UICamera.ScreenRect(mainScrollRect.Object);
        if (grid is null || mainScrollRect.Object.Height <= 0)
        {
            return 0;
        }

        var pixelsPerUnit = view.Height / mainScrollRect.Object.Height;
        var shown = UICamera.ScreenRect(grid);
        var scrolled = mainScrollRect.Content.AnchoredPosition.Y * pixelsPerUnit;
        var trayTop = view.Bottom + (bottomSwapItemContainerRectTransform.Height * pixelsPerUnit);
        var needed = trayTop - (shown.Bottom - scrolled);
        var allowed = view.Top - (shown.Top - scrolled);
        return Math.Max(0, Math.Min(needed, allowed)) / pixelsPerUnit;
    }

    private void ForgetCopy(Component copy)
    {
        if (copy == _swapChampionIconController)
        {
            _swapChampionIconController = null;
        }
        else if (copy == _swapEquipmentHexagonIconController)
        {
            _swapEquipmentHexagonIconController = null;
        }
        else if (copy == _swapEquipmentRectangleIconController)
        {
            _swapEquipmentRectangleIconController = null;
        }
    }

    private void DestroyCopies()
    {
        _swapChampionIconController.OrNull()?.Object.Destroy();
        _swapEquipmentRectangleIconController.OrNull()?.Object.Destroy();
        _swapEquipmentHexagonIconController.OrNull()?.Object.Destroy();
        (_swapChampionIconController, _swapEquipmentRectangleIconController, _swapEquipmentHexagonIconController) = (null, null, null);
    }

    private void OnWriteAnswered(int swap, bool succeed, int slotIndex, CardPageGridSectionType kind)
    {
        if (swap != _swapNumber || _serverSwapNoResponseError || _swapDecided || IsDestroyed)
        {
            return;
        }

        _serverSwapNoResponseError = true;
        if (_serverSwapTimedOut)
        {
            // The member has read that the answer was lost: the write has ended now, and a profile read after it decides.
            if (succeed)
            {
                Hub.ReadBack(ServerHoldings.Profile);
            }

            DecideFromReadBack(swap, slotIndex, kind);
            return;
        }

        if (!succeed)
        {
            StopWatchdog();
            DecideFromReadBack(swap, slotIndex, kind);
            return;
        }

        Hub.UpdateUserProfile(enableAutoRetries: true, () =>
        {
            if (swap != _swapNumber || _serverSwapTimedOut || _swapDecided || IsDestroyed)
            {
                return;
            }

            var (stored, sent) = kind == CardPageGridSectionType.PowerUps
                ? (Hub.UserProfileActiveSelectedPowerUpUnits(), _powerUpsEquippedShortCodes)
                : (Hub.UserProfileActiveSelectedCharacterUnits(), _championEquippedShortCodes);
            _swapDecided = true;
            if (!stored.SequenceEqual(sent))
            {
                DisplayServerErrorMessage(kind);
            }
            else if (kind == CardPageGridSectionType.PowerUps)
            {
                _powerUpsEquippedShortCodes = stored;
                PowerUpDeckUpdatedSuccessfully(slotIndex);
            }
            else
            {
                ChampionDeckUpdatedSuccessfully(slotIndex);
            }
        }, triggerDataUpdate: true);
    }

    /// <summary>Writes the deck before the swap back, then takes the server's deck from a fresh profile.</summary>
    private void RestoreOnServer(CardPageGridSectionType kind, List<string> deck)
    {
        var swap = _swapNumber;
        List<string> restored = [.. deck];
        Action<bool> written = _ => Hub.UpdateUserProfile(enableAutoRetries: true, () =>
        {
            if (swap != _swapNumber || _isSwapping || IsDestroyed)
            {
                return;
            }

            var stored = kind == CardPageGridSectionType.PowerUps
                ? Hub.UserProfileActiveSelectedPowerUpUnits()
                : Hub.UserProfileActiveSelectedCharacterUnits();
            if (!stored.SequenceEqual(restored))
            {
                ChangedSomething?.Invoke(kind, stored);
                Reload();
            }
        }, triggerDataUpdate: true);
        if (kind == CardPageGridSectionType.PowerUps)
        {
            Hub.SetUserProfileActivePowerUpUnitsDeck(restored, written, 0);
        }
        else
        {
            Hub.SetUserProfileActiveCharacterUnitsDeck(restored, written, 0);
        }
    }

    private IEnumerator<Wait> WaitServerSwapResponse()
    {
        while (true)
        {
            // Past the moment an answer usually comes, the pill says that the deck waits for the server.
            loadingDisplayText.Text = _serverSwapNoResponseCount < WriteWords.WaitingSeconds ? SavingDisplayText : WriteWords.Waiting;
            yield return Wait.Seconds(1);
            if (_serverSwapResponseReceived)
            {
                yield break;
            }

            if (++_serverSwapNoResponseCount >= ServerSwapRetryMax)
            {
                _serverSwapWatchdog = null;
                TimedOut(_swapNumber, _swapSlot, _cardPageGridSectionType);
                yield break;
            }
        }
    }

    /// <summary>Said while the profile read back after a swap without an answer has not landed yet.</summary>
    public static readonly string SwapAnswerLostText = WriteWords.AnswerLost("deck change");

    /// <summary>Said once a deck change whose answer was lost is read back as done.</summary>
    public const string SwapWentThroughText = "The deck change went through: your deck shows as the server holds it.";

    /// <summary>
    /// No answer in time. The write may still land, or have landed with its answer on the way, so nothing is known yet:
    /// the profile is read back, and unless it decides within a moment, the member reads that the answer was lost. A profile that holds the new deck shows the swap done
    /// as soon as it lands; one without it decides only once the write has ended, since the write may land after it.
    /// </summary>
    private void TimedOut(int swap, int slotIndex, CardPageGridSectionType kind)
    {
        StartRoutine(SayNotKnownYetUnlessDecided(swap));
        List<string> sent = [.. SentDeck(kind)];
        var writeEnded = _serverSwapNoResponseError;

        void Landed(ServerHoldings landed)
        {
            if (swap != _swapNumber || _swapDecided || IsDestroyed)
            {
                Hub.HoldingsReadBack -= Landed;
            }
            else if (landed.HasFlag(ServerHoldings.Profile) && StoredDeck(kind).SequenceEqual(sent))
            {
                Hub.HoldingsReadBack -= Landed;
                Decide(swap, slotIndex, kind, WriteOutcome.Done);
            }
        }

        Hub.HoldingsReadBack += Landed;
        Hub.ReadBack(ServerHoldings.Profile);
        if (writeEnded)
        {
            // The write was answered already, and only its confirmation was on its way: the profile read now decides.
            DecideFromReadBack(swap, slotIndex, kind);
        }
    }

    /// <summary>
    /// A swap whose write has ended without a good answer, or after the member read that its answer was lost: a deck that
    /// the server holds goes on as a swap that was answered, one that it does not hold is told and the page shows the
    /// server's deck; until the profile can be read, the member reads that the answer was lost.
    /// </summary>
    private void DecideFromReadBack(int swap, int slotIndex, CardPageGridSectionType kind)
    {
        List<string> sent = [.. SentDeck(kind)];
        Hub.DecideAfterReadBack(ServerHoldings.Profile, () => StoredDeck(kind).SequenceEqual(sent),
            outcome => Decide(swap, slotIndex, kind, outcome), this);
    }

    private void Decide(int swap, int slotIndex, CardPageGridSectionType kind, WriteOutcome outcome)
    {
        if (swap != _swapNumber || _swapDecided || IsDestroyed)
        {
            return;
        }

        switch (outcome)
        {
            case WriteOutcome.NotKnownYet:
                SayNotKnownYet();
                return;
            case WriteOutcome.Done when _serverSwapTimedOut:
                _swapDecided = true;
                _swapFailedModal?.Destroy();
                ChangedSomething?.Invoke(kind, StoredDeck(kind));
                Reload();
                Toast.Show(MaterialIconKind.CheckCircleOutline, SwapWentThroughText);
                return;
            case WriteOutcome.Done:
                _swapDecided = true;
                StopWatchdog();
                loadingDisplay.SetActive(false);
                if (kind == CardPageGridSectionType.PowerUps)
                {
                    _powerUpsEquippedShortCodes = StoredDeck(kind);
                    PowerUpDeckUpdatedSuccessfully(slotIndex);
                }
                else
                {
                    ChampionDeckUpdatedSuccessfully(slotIndex);
                }

                return;
            default:
                _swapDecided = true;
                NotTaken(kind);
                return;
        }
    }

    /// <summary>The server does not hold the swap, as the profile read after its write shows: the page takes its deck.</summary>
    private void NotTaken(CardPageGridSectionType kind)
    {
        StopWatchdog();
        loadingDisplay.SetActive(false);
        var stored = StoredDeck(kind);
        var unchanged = stored.SequenceEqual(_deckBeforeSwap);
        if (kind == CardPageGridSectionType.PowerUps)
        {
            _powerUpsEquippedShortCodes = stored;
        }
        else
        {
            _championEquippedShortCodes = stored;
        }

        OnBottomSwapItemContainerSelected();
        if (!unchanged)
        {
            ChangedSomething?.Invoke(kind, stored);
            Reload();
        }

        ShowSwapModal(null);
    }

    /// <summary>A profile read back at once decides without a word that the answer was lost.</summary>
    private IEnumerator<Wait> SayNotKnownYetUnlessDecided(int swap)
    {
        yield return Wait.Seconds(ReadBackGraceSeconds);
        if (swap == _swapNumber && !_swapDecided)
        {
            SayNotKnownYet();
        }
    }

    /// <summary>
    /// The swap's outcome is not known yet: swap mode ends, and the member reads, once a swap, that the answer was lost.
    /// From here on the write's own outcome is heard only through a profile read after it.
    /// </summary>
    private void SayNotKnownYet()
    {
        StopWatchdog();
        loadingDisplay.SetActive(false);
        if (_serverSwapTimedOut)
        {
            return;
        }

        _serverSwapTimedOut = true;
        OnBottomSwapItemContainerSelected();
        ShowSwapModal($"{SwapAnswerLostText}\n{WriteWords.Waiting}");
    }

    private List<string> SentDeck(CardPageGridSectionType kind) =>
        kind == CardPageGridSectionType.PowerUps ? _powerUpsEquippedShortCodes : _championEquippedShortCodes;

    private List<string> StoredDeck(CardPageGridSectionType kind) =>
        kind == CardPageGridSectionType.PowerUps ? Hub.UserProfileActiveSelectedPowerUpUnits() : Hub.UserProfileActiveSelectedCharacterUnits();

    private void StopWatchdog()
    {
        StopRoutine(_serverSwapWatchdog);
        _serverSwapWatchdog = null;
    }
}
