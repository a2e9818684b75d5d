using System.Collections.Concurrent;
using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;

namespace Tessera.Engine.Desktop.Tests.Window;

/// <summary>
/// The one window of the test run. MonoGame allows one game per process, and none after it ends,
/// so every window test shares this host; it lives on its own thread, which owns the GL context,
/// and tests hand it work to run there.
/// </summary>
public static class WindowSession
{
    public const int Width = 180;
    public const int Height = 320;

    private static readonly BlockingCollection<Action> work = [];
    private static readonly Lazy<WindowHost> host = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Runs <paramref name="action"/> on the window's thread with the host's context current, and waits for it.</summary>
    public static T Run<T>(Func<WindowHost, T> action)
    {
        var window = host.Value;
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                EngineContext.Current = window.Context;
                done.SetResult(action(window));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Replaces whatever is loaded by a scene built by <paramref name="build"/>, draws a few frames and returns the last one.</summary>
    public static (int Width, int Height, byte[] Rgba) Draw(Action build, int frames = 2) => Run(window =>
    {
        var name = "window-test-" + Guid.NewGuid().ToString("N");
        window.Context.Scenes.Register(name, _ => build());
        window.Context.Scenes.LoadScene(name);
        window.Step(frames);
        return window.ReadFrame();
    });

    private static WindowHost Start()
    {
        var ready = new TaskCompletionSource<WindowHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            WindowHost window;
            try
            {
                var data = Path.Combine(Path.GetTempPath(), "tessera-window-tests-" + Environment.ProcessId);
                window = new WindowHost(
                    new WindowOptions { Size = (Width, Height), VSync = false, FixedDeltaTime = 1f / 60f },
                    FolderAssetSource.FindDefault(), new PlainPlatformServices(data));
                window.Step();
            }
            catch (Exception e)
            {
                ready.SetException(e);
                return;
            }
            ready.SetResult(window);
            foreach (var item in work.GetConsumingEnumerable()) item();
        })
        { IsBackground = true, Name = "window tests" };
        thread.Start();
        return ready.Task.GetAwaiter().GetResult();
    }
}
