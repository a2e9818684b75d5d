/*
 * Each frame turns elapsed time into a head position on the ring and sets each tile's alpha and
 * scale by how far it trails that head.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Game.Screens;

/// <summary>The loading view's looping animation: a ring of tiles that light up one after another.</summary>
public sealed class LoadingAnimation : Behaviour
{
    public const float TurnSeconds = 1.2f;
    public const float RestAlpha = 0.25f;

    public Graphic[] tiles = [];

    private float elapsed;

    public void Restart() => elapsed = 0f;

    protected override void Update()
    {
        // Unscaled time keeps the ring turning even at time scale 0.
        elapsed += Time.unscaledDeltaTime;
        var head = elapsed / TurnSeconds % 1f * tiles.Length;
        for (var i = 0; i < tiles.Length; i++)
        {
            // Adding the length keeps the remainder non-negative: with 8 tiles and head 2, tile 1
            // trails by 1 (glow 0.75), tile 3 by 7 (glow 0).
            var behind = (head - i + tiles.Length) % tiles.Length;
            var glow = MathF.Max(0f, 1f - behind / (tiles.Length * 0.5f));
            var tile = tiles[i];
            tile.color = tile.color.WithAlpha(RestAlpha + (1f - RestAlpha) * glow);
            var scale = 0.8f + 0.2f * glow;
            tile.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
