/*
 * Checks a linear map, as double and float, from 1920..3514.667 to 0.68..1, without clamping: 1440
 * gives 0.68 - 480 / 1594.667 * 0.32 = 0.58368.
 */
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Services;

public class NumberUtilsTests
{
    [Theory]
    [InlineData(1920, 0.68)]
    [InlineData(3514.667, 1)]
    [InlineData(1440, 0.58368)]
    [InlineData(4000, 1.09739)]
    public void LerpRange_maps_the_ends_and_extrapolates_beyond_them(double height, double expected)
    {
        Assert.Equal(expected, NumberUtils.LerpRange(height, 3514.667, 1920, 1, 0.68), 4);
        Assert.Equal((float)expected, NumberUtils.LerpRange((float)height, 3514.667f, 1920f, 1f, 0.68f), 3);
    }
}
