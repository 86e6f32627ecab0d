namespace Corvane.MobileApp.UI;

/// <summary>Signs that suits, helmets, chests and achievements share. Each reaches about one unit from its middle.</summary>
internal static class Emblems
{
    extension(Sculpt place)
    {
        public void Flame()
        {
            place.Jewel(Finish.Fire, Outline.Flame, 0.35);
            place.At(0, -0.25, -0.25).Scaled(0.58).Jewel(Finish.Ember, Outline.Flame);
        }

        public void Snowflake(Finish finish)
        {
            var arms = place.Fanned(0, 60, 120, 180, 240, 300);
            arms.Shard(finish, 1, 0.14);
            arms.At(0, 0.5).Fanned(-50, 50).Spike(finish, 0.36, 0.09);
        }

        /// <summary>A crown that stands on the origin, one unit in radius.</summary>
        public void Crown()
        {
            place.Loft(Finish.Gold, 10, (0, 0.98), (0.06, 1.06), (0.26, 1.06), (0.3, 0.98), (0.5, 1.04));
            var point = place.Around(5).At(0, 0.45, -0.95).Turned(x: -14);
            point.Jewel(Finish.Gold, Outline.Symmetric((0, 0.95), (0.56, 0), (0, -0.3)), 0.16);
            point.At(0, 0.98).Ball(Finish.Gold, 0.13, 5);
            place.At(0, 0.52, -1.12).Scaled(0.26).Jewel(Finish.Ruby, Outline.Diamond);
        }
    }
}
