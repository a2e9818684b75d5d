/*
 * Exercises loading assets by name, both directly and in the background, from a source held in
 * memory. The constructor fills that source with a valid PNG, four bytes that are no image and a
 * JSON text, and the tests ask for them without their extensions. Background loads are completed
 * by host.Step, so those tests alternate short sleeps with frames until the outcome arrives or the
 * patience limit runs out. Waiter shows when a routine that yields a request is resumed.
 */
using System.Collections;
using System.Diagnostics;
using StbImageWriteSharp;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Tests.Core;

using Resources = Tessera.Engine.Resources.Resources;

public class ResourceTests
{
    // Worker threads may start late on a busy machine; the loops below stop as soon as the load is in.
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(30);

    private readonly HeadlessHost host;

    public ResourceTests()
    {
        var source = new MemoryAssetSource()
            .Add("Home/icon.png", Png(2, 3))
            .Add("Home/broken.png", [1, 2, 3, 4])
            .AddText("story.json", "{\"a\":1}");
        host = new HeadlessHost(assets: source);
    }

    /// <summary>A PNG whose pixel (x, y) is (x*100, y*50, 7, 255), top row first.</summary>
    private static byte[] Png(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows follow one another with four bytes a pixel: at width 2, pixel (1, 2) starts
                // at (2 * 2 + 1) * 4 = 20. The casts below wrap above 255, so colours match the
                // formula only up to x = 2 and y = 5.
                var i = (y * width + x) * 4;
                pixels[i] = (byte)(x * 100);
                pixels[i + 1] = (byte)(y * 50);
                pixels[i + 2] = 7;
                pixels[i + 3] = 255;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_sprite_loads_from_png_bytes_once_per_name()
    {
        var sprite = Resources.Load<Sprite>("Home/icon")!;
        Assert.Equal(2, sprite.texture.width);
        Assert.Equal(3, sprite.texture.height);
        // Right column, bottom row: 1 * 100 and 2 * 50 give 100 twice. This holds only if GetPixel
        // counts rows from the top, as Png does.
        Assert.Equal(new Tessera.Svg.Colors.Color32(100, 100, 7, 255), sprite.texture.GetPixel(1, 2));
        Assert.Equal(new Rect(0, 0, 2, 3), sprite.rect);
        Assert.Same(sprite, Resources.Load<Sprite>("Home/icon"));
        Assert.Same(sprite.texture, Resources.Load<Sprite>("Home/icon")!.texture);
    }

    [Fact]
    public void Missing_resources_are_null_and_unreadable_images_fail_with_their_name()
    {
        Assert.Null(Resources.Load<Sprite>("Home/missing"));
        Assert.Null(Resources.LoadText("missing"));
        // An absent name gives null, but a name that exists with undecodable content throws, and
        // the message must say which asset it was.
        var error = Assert.Throws<InvalidDataException>(() => Resources.Load<Texture2D>("Home/broken"));
        Assert.Contains("Home/broken", error.Message);
        Assert.Equal("{\"a\":1}", Resources.LoadText("story"));
        Assert.Equal("{\"a\":1}", Resources.Load<TextAsset>("story")!.text);
    }

    private sealed class Waiter : Behaviour
    {
        public object? asset;
        /// <summary>
        /// Stays 0 until the routine resumes, so a value above 0 proves that the wait ended, even
        /// when the asset is null.
        /// </summary>
        public int resumedFrame;

        public IEnumerator Wait(ResourceRequest request)
        {
            yield return request;
            asset = request.asset;
            resumedFrame = Time.frameCount;
        }
    }

    [Fact]
    public void A_background_load_completes_on_a_frame_and_a_routine_waits_for_it()
    {
        var waiter = new Node("w").AddComponent<Waiter>();
        var request = Resources.LoadAsync<Sprite>("Home/icon");
        waiter.StartRoutine(waiter.Wait(request));
        var failed = Resources.LoadAsync<Sprite>("Home/broken");
        // Stops when both requests are done or the time is up; a timeout is reported by the
        // assertions after the loop.
        for (var clock = Stopwatch.StartNew(); (!request.isDone || !failed.isDone) && clock.Elapsed < BackgroundPatience;)
        {
            Thread.Sleep(5);
            host.Step();
        }
        // One more frame gives the routine the chance to resume after the frame that completed its
        // request.
        host.Step();
        Assert.True(request.isDone);
        // The background load and the direct load share one cached sprite.
        Assert.Same(Resources.Load<Sprite>("Home/icon"), request.asset);
        Assert.Same(request.asset, waiter.asset);
        Assert.True(waiter.resumedFrame > 0);
        // Unreadable data is an expected failure: it is kept on the request, and no exception
        // comes out of host.Step.
        Assert.Null(failed.asset);
        Assert.IsType<InvalidDataException>(failed.error);
    }

    private sealed class Faulty
    {
    }

    [Fact]
    public void A_background_load_that_faults_completes_and_reports_the_fault_on_the_main_thread()
    {
        // Any other exception counts as a bug. Registering a loader for a type private to this
        // class leaves the loading of the other kinds alone.
        host.Context.Loader.RegisterKind<Faulty>((_, _) => throw new NullReferenceException("bug"));
        var waiter = new Node("w").AddComponent<Waiter>();
        var request = Resources.LoadAsync<Faulty>("story");
        waiter.StartRoutine(waiter.Wait(request));
        Exception? reported = null;
        for (var clock = Stopwatch.StartNew(); reported == null && clock.Elapsed < BackgroundPatience;)
        {
            Thread.Sleep(5);
            // The fault surfaces as an exception from Step on the calling thread, so the loop
            // waits for that and not for isDone.
            reported = Record.Exception(() => host.Step());
        }
        // The loader's exception arrives wrapped twice, while request.error holds it unwrapped.
        Assert.IsType<NullReferenceException>(reported?.InnerException?.InnerException);
        Assert.True(request.isDone);
        Assert.IsType<NullReferenceException>(request.error);
        // The host must be able to step on after the fault, and the waiting routine must still be
        // released.
        host.Step();
        Assert.True(waiter.resumedFrame > 0);
    }
}
