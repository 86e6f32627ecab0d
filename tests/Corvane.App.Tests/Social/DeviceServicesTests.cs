/*
 * Drives the device plugin through saved values, fingerprint prompts, sharing and picture picking.
 * The plugin talks to a scripted scanner and to the TestWorld's recording device, and its replies
 * collect in _answers in the order they arrive. For a fingerprint the test plays the user: the
 * plugin hands its listener to the scanner, and the test then calls that listener to warn or
 * succeed.
 */
using SkiaSharp;

namespace Corvane.App.Tests;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly ScriptedScanner _scanner = new();
    private readonly List<(bool, string)> _answers = [];
    private readonly TestWorld _world;
    private readonly CRVNDevicePluginInterface _device;

    public DeviceServicesTests()
    {
        // The scanner has to replace the world's own service while the world is built, before the
        // plugin is added to it.
        _world = new TestWorld(equip: services => services with { Fingerprints = _scanner });
        AppSettings.Use(new Dictionary<string, string>());
        _device = _world.Add(new CRVNDevicePluginInterface());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AValueIsKeptUnderTheNameThatEarlierVersionsUsed()
    {
        // A missing value returns false even with no callback to tell.
        Assert.False(_device.GetBioAuthedSavedValueForKey("K", requireBioAuth: false, null));
        _device.SaveBioAuthedStringWithKey("secret", "K", requireBioAuth: false, Answer);
        _device.GetBioAuthedSavedValueForKey("K", requireBioAuth: false, Answer);

        // The stored name ends in the caller's key. Changing what precedes it would put values
        // that are already saved out of reach.
        Assert.Equal("sec4379iweiru6gela7mmjsK", Assert.Single(_world.Device.Secrets).Key);
        Assert.Equal([(true, "Success"), (true, "secret")], _answers);
    }

    [Fact]
    public void AFingerprintSealsAndOpensAValueAndWarningsOfAReadAskForARetry()
    {
        _device.GetBioAuthedSavedValueForKey("K", requireBioAuth: true, Answer);
        // Nothing is stored yet, so the read fails at once without asking for a finger.
        Assert.Null(_scanner.Listener);

        // The warning is passed on as plain "TooFast"; the success then seals the text, and the
        // answer carries the cipher, "terces".
        _device.SaveBioAuthedStringWithKey("secret", "K", requireBioAuth: true, Answer);
        _scanner.Listener?.Warned(FingerprintWarning.TooFast);
        _scanner.Listener?.Succeeded("");
        // During a read the same warning gains the prefix "UserShouldRetry_", and the listener
        // stays in use: the success after it still opens the value.
        _device.GetBioAuthedSavedValueForKey("K", requireBioAuth: true, Answer);
        _scanner.Listener?.Warned(FingerprintWarning.TooFast);
        _scanner.Listener?.Succeeded("");

        _device.GetBioAuthedSavedValueForKey("K", requireBioAuth: true, Answer);
        // Two cancels and a late success must add just one answer, "User did Cancel".
        _device.CancelBioAuthentication();
        _device.CancelBioAuthentication();
        _scanner.Listener?.Succeeded("");

        Assert.Equal(
            [
                (false, "Error, no val for key: K"), (false, "TooFast"), (true, "terces"),
                (false, "UserShouldRetry_TooFast"), (true, "secret"), (false, "User did Cancel"),
            ],
            _answers);
    }

    [Fact]
    public void OnlyATextShareReportsCompletionAndHalfASecondLater()
    {
        var reports = new List<string>();
        _device.ShowNativeSharePrompt("Join me", reports.Add);
        // The two runs stop at 0.4 and 0.6 seconds, on either side of the half second.
        _world.Run(0.4f);
        Assert.Empty(reports);
        _world.Run(0.2f);
        // The picture counts among the shared items but calls back with nothing, even after a full
        // second.
        _device.ShowNativeSharePrompt(Picture.Paint(1, 1, _ => { }), reports.Add);
        _world.Run(1);

        Assert.Equal(["NativeShareSuccessfullyCompleted"], reports);
        Assert.Equal(2, _world.Device.Shared.Count);
    }

    /// <summary>
    /// The cut is half the surplus on the longer side: (120 - 90) / 2 = 15, while (121 - 90) / 2 =
    /// 15.5 is expected as 16.
    /// </summary>
    [Theory]
    [InlineData(120, 90, 15, 0)]
    [InlineData(90, 121, 0, 16)]
    public void APickedPictureIsCutToItsMiddleSquare(int width, int height, int left, int top)
    {
        using var red = new SKPaint { Color = SKColors.Red };
        // Red fills only the square that should remain, so a cut that is off by one pixel brings
        // in a pixel of another colour.
        _world.Device.PictureToPick = Picture.Paint(width, height, canvas => canvas.DrawRect(left, top, 90, 90, red));
        Picture? picked = null;
        _device.ShowNativeChoosePhotoUI((_, picture) => picked = picture);
        _world.Step();

        using var square = SKBitmap.Decode(picked?.EncodePng());
        Assert.Equal((90, 90), (square.Width, square.Height));
        Assert.All(square.Pixels, pixel => Assert.Equal(SKColors.Red, pixel));
    }

    private void Answer(bool success, string text) => _answers.Add((success, text));

    /// <summary>Waits for the test to present a finger. Its cipher reverses the text.</summary>
    private sealed class ScriptedScanner : IFingerprintScanner
    {
        public FingerprintListener? Listener { get; private set; }

        public bool HasEnrolledFinger => true;

        public void Authenticate(FingerprintListener listener) => Listener = listener;

        public void Encrypt(string keyName, string plain, FingerprintListener listener) =>
            listener.Succeeded(string.Concat(plain.Reverse()));

        /// <summary>
        /// Reversing twice restores the text, so one method serves both ways.
        /// </summary>
        public void Decrypt(string keyName, string cipher, FingerprintListener listener) => Encrypt(keyName, cipher, listener);

        /// <summary>
        /// Listener is kept here on purpose of the cancel test, which needs it to send a success
        /// after the cancel.
        /// </summary>
        public void StopListening() { }
    }
}
