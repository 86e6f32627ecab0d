/*
 * Pins down exact results of the helpers in MathUtility and Utilities, mostly at the edges of
 * their ranges. Each test calls static methods directly and needs no simulated world. The
 * pseudo-random values are fixed numbers, so a change to the arithmetic shows up here.
 */
using System.Globalization;

namespace Corvane.App.Tests.Core;

public sealed class UtilityTests
{
    [Fact]
    public void Pseudo_random_numbers_are_the_same_everywhere()
    {
        Assert.Equal(2422818384, MathUtility.PseudoRandomInt(1, 1));
        // A first argument of 0 gives the same number as 8675309.
        Assert.Equal(MathUtility.PseudoRandomInt(8675309, 1), MathUtility.PseudoRandomInt(0, 1));

        int[] items = [1, 2, 3, 4, 5];
        MathUtility.PseudoRandomShuffleWithSeed(items, 1);
        Assert.Equal([3, 2, 5, 4, 1], items);
    }

    [Fact]
    public void A_fraction_of_exactly_one_stays_within_the_range()
    {
        const uint AllOnes = 0xFFFF0000;

        Assert.Equal(1f, MathUtility.PseudoRandom0to1(AllOnes, AllOnes));
        // With a fraction of exactly 1, scaling over six values would give 1 + 6 = 7, one past the
        // upper bound.
        Assert.Equal(6, MathUtility.PseudoRandomIntWithinRange(1, 6, AllOnes, AllOnes));
    }

    [Fact]
    public void A_stray_bit_index_wraps_alone_and_is_skipped_in_a_list()
    {
        // Index 33 wraps to bit 1, giving 2. In the list, bits 0 and 3 give 1 + 8 = 9; wrapping 40
        // to bit 8 would have added 256.
        Assert.Equal(2, MathUtility.BitMaskFor32BitIndexes(33));
        Assert.Equal(9, MathUtility.BitMaskFor32BitIndexes([0, 3, 40]));
        // int.MinValue has only bit 31 set and is negative, so a check for a result above zero
        // would miss it.
        Assert.True(MathUtility.BitMaskIsTrueAt32BitIndex(int.MinValue, 31));
    }

    [Theory]
    [InlineData(0, -1, 270)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 0, 0)]
    public void Directions_run_anticlockwise(float x, float y, float degrees) =>
        Assert.Equal(degrees, MathUtility.AngleInDegreesForVector(new Vector2(x, y)), 0.001f);

    /// <summary>
    /// Three significant digits are kept, and the suffix is chosen before rounding: 999.6 becomes
    /// 1000 without a K, and 999999 becomes 1000K.
    /// </summary>
    [Theory]
    [InlineData(999.6f, "1000")]
    [InlineData(1234, "1.23K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "1000K")]
    [InlineData(2500000, "2.5M")]
    [InlineData(123e9f, "123B")]
    public void Large_numbers_are_shortened(float number, string expected) =>
        Assert.Equal(
            expected.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), Utilities.Formatted(number));

    /// <summary>
    /// The last letter lies outside the basic plane and is stored as a surrogate pair, as many
    /// emoji are, so removing all surrogates would lose it. The curly apostrophe becomes a straight
    /// one.
    /// </summary>
    [Fact]
    public void Emoji_go_and_letters_of_any_script_stay() =>
        Assert.Equal("Zoë's 队 𠀀!", Utilities.StripEmojis("Zoë’s 💪🏽队 ❤️👩‍🚀𠀀⭐!"));
}
