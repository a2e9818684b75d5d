using System.Collections.Concurrent;
using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Desktop.Hosting;
using Tessera.Engine.Platform;

namespace Tessera.Benchmarks.Screens;

/// <summary>
/// The one game window of a benchmark run, on a thread of its own that owns its GL context: MonoGame allows one
/// game per process, and the benchmark engine may call from any thread. Work is handed to the window's thread.
/// </summary>
public static class GameWindow
{
    private static readonly BlockingCollection<Action> work = [];
    private static readonly Lazy<WindowHost> host = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "tessera-bench-window-" + Environment.ProcessId);

    /// <summary>Runs <paramref name="action"/> on the window's thread with its context current, and waits for it.</summary>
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

    private static WindowHost Start()
    {
        var ready = new TaskCompletionSource<WindowHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            WindowHost window;
            try
            {
                Directory.CreateDirectory(DataFolder);
                window = new WindowHost(new WindowOptions { Size = (540, 960), VSync = false, FixedDeltaTime = 1f / 60f },
                    FolderAssetSource.FindDefault(), new PlainPlatformServices(DataFolder));
                window.Step();
            }
            catch (Exception e)
            {
                ready.SetException(e);
                return;
            }
            ready.SetResult(window);
            foreach (var item in work.GetConsumingEnumerable()) item();
        }) { IsBackground = true, Name = "benchmark window" };
        thread.Start();
        return ready.Task.GetAwaiter().GetResult();
    }
}
