using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>
/// The stencil states of nested masks, made once per level: a graphic inside n masks draws where
/// the stencil holds n; a mask raises n to n + 1 where its graphic covers, and lowers it back after.
/// </summary>
internal sealed class StencilStates : IDisposable
{
    private readonly List<DepthStencilState> tests = [];
    private readonly List<DepthStencilState> raises = [];
    private readonly List<DepthStencilState> lowers = [];

    public DepthStencilState Test(int level) => Get(tests, level, l => Make(l, StencilOperation.Keep));

    public DepthStencilState Raise(int level) => Get(raises, level, l => Make(l, StencilOperation.Increment));

    /// <summary>Lowering happens inside the mask, where the stencil holds level (the mask's inner level).</summary>
    public DepthStencilState Lower(int level) => Get(lowers, level, l => Make(l, StencilOperation.Decrement));

    public void Dispose()
    {
        foreach (var state in tests.Concat(raises).Concat(lowers)) state.Dispose();
    }

    private static DepthStencilState Get(List<DepthStencilState> cache, int level, Func<int, DepthStencilState> make)
    {
        while (cache.Count <= level) cache.Add(make(cache.Count));
        return cache[level];
    }

    private static DepthStencilState Make(int level, StencilOperation pass) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        ReferenceStencil = level,
        StencilPass = pass,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
        StencilMask = 0xFF,
        StencilWriteMask = 0xFF,
    };
}
