namespace Corvane.MobileApp.ServerData;

// Small helpers used across the app.
public sealed partial class ServerDataManager
{
    // The referral-code reward travels through chests as a card with one of these unit ids.
    public const string kCustomUnitIdReferralCodeUnused = "REFERAL_CODE_UNUSED";
    public const string kCustomUnitIdReferralCodeShared = "REFERAL_CODE_SHARED";
    public const string kCustomUnitIdReferralCodeConsumed = "REFERAL_CODE_CONSUMED";

    /// <summary>The server sends most whole numbers as optional floats; this truncates one toward zero.</summary>
    public static int ValueForNullableInt(float? nullableInt, int defaultValue = 0) => (int?)nullableInt ?? defaultValue;

    public static long ValueForNullableInt(long? nullableInt, int defaultValue = 0) => nullableInt ?? defaultValue;

    public static int ValueForNullableInt(int? nullableInt, int defaultValue = 0) => nullableInt ?? defaultValue;

    public static float ValueForNullableFloat(float? nullableVal, float defaultValue = 0) => nullableVal ?? defaultValue;

    public static bool UnitIdIsReferralCode(string? unitId) =>
        unitId is kCustomUnitIdReferralCodeUnused or kCustomUnitIdReferralCodeShared or kCustomUnitIdReferralCodeConsumed;

    public string LongBuildVersionNumber() =>
        CRVNDevicePluginInterface.BundleVersion(true) is { Length: > 0 } version ? version : "0.1.2.3 (4)";
}
