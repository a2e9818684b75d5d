/*
 * Checks EnumerableExtensions.Shuffle as a lazy, repeatable permutation. What comes out is
 * compared with what went in, and a Random subclass that counts its draws shows when the work is
 * done. Seeds are fixed wherever the order or the number of draws matters.
 */
using Tessera.Game.Services;

namespace Tessera.Game.Tests.Services;

public class ShuffleTests
{
    private sealed class CountingRandom(int seed) : Random(seed)
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts draws made through this overload, so the counts below hold only while Shuffle
        /// draws through it.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(50)]
    public void Every_item_comes_out_once(int count)
    {
        var items = Enumerable.Range(0, count).ToList();
        // Sorting must give back 0 to count - 1, so a lost or repeated item fails whatever the
        // order was.
        Assert.Equal(items, EnumerableExtensions.Shuffle(items, new Random(7)).Order());
        Assert.Equal(items, EnumerableExtensions.Shuffle(items, Random.Shared).Order());
    }

    [Fact]
    public void Taking_the_first_items_costs_one_draw_each_and_nothing_before()
    {
        var rng = new CountingRandom(3);
        var shuffled = EnumerableExtensions.Shuffle(Enumerable.Range(0, 100), rng);
        // Shuffle has returned, but nothing has been enumerated yet.
        Assert.Equal(0, rng.Draws);
        Assert.Equal(3, shuffled.Take(3).Count());
        Assert.Equal(3, rng.Draws);
    }

    [Fact]
    public void The_same_seed_gives_the_same_order_and_a_real_shuffle()
    {
        var first = EnumerableExtensions.Shuffle(Enumerable.Range(0, 20), new Random(11)).ToList();
        Assert.Equal(first, EnumerableExtensions.Shuffle(Enumerable.Range(0, 20), new Random(11)));
        Assert.NotEqual(Enumerable.Range(0, 20), first);
    }

    [Fact]
    public void Missing_arguments_are_named_at_the_call()
    {
        // Nothing enumerates the result, so the exception has to come from the call itself; a
        // check inside a lazy iterator's body would not run here.
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => EnumerableExtensions.Shuffle<int>(null!, new Random())).ParamName);
        Assert.Equal("rng", Assert.Throws<ArgumentNullException>(() => EnumerableExtensions.Shuffle([1], null!)).ParamName);
    }
}
