/*
 * Checks how EffectCopies.For expands a Shadow or an Outline into copies, each with an Offset and
 * a Share of the effect's strength. A shadow gives one copy, an outline a ring, and softness adds
 * weaker copies outside it.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Rendering;

public class EffectCopiesTests
{
    private static T Effect<T>(Vector2 distance, float softness) where T : Shadow, new()
    {
        // The host itself is discarded; it is constructed here so that it exists before the node
        // is made.
        _ = new HeadlessHost();
        var effect = new Node("label", ui: true).AddComponent<T>();
        effect.effectDistance = distance;
        effect.softness = softness;
        return effect;
    }

    [Fact]
    public void A_hard_shadow_is_one_full_copy_at_its_distance()
    {
        var copies = EffectCopies.For(Effect<Shadow>(new Vector2(3f, -2f), 0f)).ToList();
        Assert.Equal([(new Vector2(3f, -2f), 1f)], copies);
    }

    /// <summary>
    /// The counts fit 1.5 copies per unit of distance, held between 8 and 32: 12 gives 18, while 2
    /// and 40 meet the bounds.
    /// </summary>
    [Theory]
    [InlineData(2f, 8)]
    [InlineData(12f, 18)]
    [InlineData(40f, 32)]
    public void An_outline_is_a_ring_of_copies_dense_enough_for_its_width(float distance, int count)
    {
        var copies = EffectCopies.For(Effect<Outline>(new Vector2(distance, distance), 0f)).ToList();
        Assert.Equal(count, copies.Count);
        Assert.All(copies, c => Assert.Equal(distance, c.Offset.Length(), 3));
        Assert.All(copies, c => Assert.Equal(1f, c.Share));
        // Offsets spread evenly round a circle cancel out, so a lopsided ring would show up here.
        Assert.Equal(Vector2.Zero.X, copies.Sum(c => c.Offset.X), 2);
    }

    [Fact]
    public void Softness_adds_fainter_copies_further_out()
    {
        var hard = EffectCopies.For(Effect<Outline>(new Vector2(4f, 4f), 0f)).Count();
        var soft = EffectCopies.For(Effect<Outline>(new Vector2(4f, 4f), 6f)).ToList();
        Assert.True(soft.Count > hard);
        // The hard ring comes first in the sequence, so skipping its count leaves the soft copies.
        var outer = soft.Skip(hard).ToList();
        Assert.All(outer, c => Assert.True(c.Offset.Length() > 4f && c.Share < 1f));
        Assert.True(outer[^1].Share < outer[0].Share);
    }
}
