namespace Corvane.MobileApp;

/// <summary>The two example pictures of an exercise attack or a tower.</summary>
public sealed record WorkoutImageHolder(string attackId, Picture? leftPic, Picture? rightPic);
