/*
 * Walks from week 52 down to week 0 and adds the values to the world's measurements for a member
 * who must already be enrolled. Chance comes from dice seeded with the user name, so an added or
 * removed draw shifts the values that follow. Girths are worked out from the same week's weight,
 * which keeps them in step.
 */
namespace Corvane.Server;

/// <summary>
/// A year of a veteran's body measurements: a weight about every week, a body fat every month and the girths every few
/// weeks. The newest weight is the one that the profile holds.
/// </summary>
internal static class DemoMeasurements
{
    private const int Weeks = 52;
    private const int DaysSinceNewest = 2;

    private static readonly (string Kind, float PerPound)[] Girths =
        [("Shoulders", 0.31f), ("Chest", 0.26f), ("Waist", 0.21f), ("Hip", 0.27f), ("Thigh", 0.16f), ("Arms", 0.09f)];

    public static void Seed(World world, Biography biography)
    {
        var member = world.Members.Get(Enrolment.IdFor(biography.UserName));
        var dice = Stable.Dice($"measurements {biography.UserName}");
        var newest = DateOnly.FromDateTime(world.Now.UtcDateTime).AddDays(-DaysSinceNewest);
        var (weight, lost) = (biography.WeightPounds, dice.Next(4, 12));
        var fat = biography.Gender == "Female" ? 27f : 21f;
        var number = 0;
        void Add(string kind, float value, DateOnly day) => world.Measurements.Add(new Measurement(
            Stable.Id($"measurement {biography.UserName} {number++}"), member.Id, kind, MathF.Round(value, 1), day));

        for (var week = Weeks; week >= 0; week--)
        {
            // Days vary by at most one either way, so weeks stay in order; week 0 falls exactly on
            // the newest day.
            var day = newest.AddDays((-week * 7) + (week == 0 ? 0 : dice.Next(-1, 2)));
            var share = week / (float)Weeks;
            // Week 0 takes the profile's weight without noise. With 180 pounds and 8 lost, week 26
            // gives 184, give or take 1.2.
            var pounds = week == 0 ? weight : weight + (lost * share) + ((float)dice.NextDouble() * 2.4f) - 1.2f;
            Add(Measurement.BodyWeight, pounds, day);
            if (week % 4 == 0)
            {
                Add(Measurement.BodyFat, fat + (3.5f * share) + ((float)dice.NextDouble() * 0.8f) - 0.4f, day);
            }

            // 52 is no multiple of 3, so the girths begin at week 51.
            if (week % 3 == 0)
            {
                foreach (var (kind, perPound) in Girths)
                {
                    Add(kind, (pounds * perPound) + (float)dice.NextDouble() * 0.4f, day);
                }
            }
        }
    }
}
