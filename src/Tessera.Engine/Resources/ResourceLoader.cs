using Tessera.Engine.Assets;
using Tessera.Engine.Core;
using Tessera.Engine.Logging;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.Resources;

/// <summary>
/// Loads assets by resource name from the context's resource source and keeps each one, so a name
/// gives the same object every time. Text, sprites, textures (PNG or JPEG) and audio clips (Ogg Vorbis or WAV) are known; other
/// subsystems add their own kinds with <see cref="RegisterKind{T}"/>.
/// </summary>
internal sealed class ResourceLoader
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private readonly EngineContext context;
    private readonly Dictionary<Type, Func<EngineContext, string, object?>> kinds = [];
    private readonly Dictionary<(Type, string), object> loaded = [];
    private readonly Dictionary<string, IAssetSource> mounts = [];
    private int inFlight;

    internal ResourceLoader(EngineContext context)
    {
        this.context = context;
        RegisterKind(LoadTextAsset);
        RegisterKind(LoadTexture);
        RegisterKind(LoadSprite);
        RegisterKind((owner, name) => Audio.AudioClip.Load(owner.Assets, name));
    }

    /// <summary>Teaches the loader a kind of asset; the load function may run on a background thread.</summary>
    public void RegisterKind<T>(Func<EngineContext, string, T?> load) where T : class => kinds[typeof(T)] = load;

    public T? Load<T>(string name) where T : class
    {
        lock (loaded)
        {
            if (loaded.TryGetValue((typeof(T), name), out var cached)) return (T)cached;
        }
        var asset = (T?)LoadUncached(typeof(T), name);
        return asset == null ? null : (T)Remember(typeof(T), name, asset);
    }

    /// <summary>
    /// Names under <paramref name="prefix"/> ("Mine/") are read from <paramref name="source"/>, by the rest of the name,
    /// instead of from the context's assets; mounting the prefix again replaces its source.
    /// </summary>
    public void Mount(string prefix, IAssetSource source)
    {
        if (!prefix.EndsWith('/') || !ResourceName.IsValid(prefix[..^1])) throw new ArgumentException($"'{prefix}' is not a folder prefix like \"Mine/\"", nameof(prefix));
        lock (mounts) mounts[prefix] = source;
    }

    public string? LoadText(string name)
    {
        var (source, rest) = SourceOf(name);
        return source.LoadText(rest);
    }

    /// <summary>The source a name is read from, and the name within it.</summary>
    private (IAssetSource Source, string Name) SourceOf(string name)
    {
        lock (mounts)
        {
            foreach (var (prefix, source) in mounts)
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal)) return (source, name[prefix.Length..]);
            }
        }
        return (context.Assets, name);
    }

    /// <summary>Whether a load of <see cref="LoadAsync{T}"/> is still on its worker thread or waiting to complete.</summary>
    public bool Pending => Volatile.Read(ref inFlight) > 0;

    /// <summary>
    /// Reads and decodes on a worker thread; the request completes on the main thread at the start of a
    /// frame, also when the load failed, so a routine waiting on it never hangs. A missing or unreadable
    /// resource is a warning; any other failure is a fault of the code and reported as the frame's error.
    /// </summary>
    public ResourceRequest LoadAsync<T>(string name) where T : class
    {
        var request = new ResourceRequest(name);
        lock (loaded)
        {
            if (loaded.TryGetValue((typeof(T), name), out var cached))
            {
                context.RunOnMainThreadLater(() => request.Finish(cached, null));
                return request;
            }
        }
        Interlocked.Increment(ref inFlight);
        context.Background.Run(() =>
        {
            object? asset = null;
            Exception? failure = null;
            try
            {
                asset = LoadUncached(typeof(T), name);
            }
            catch (Exception e)
            {
                failure = e;
            }
            context.RunOnMainThreadLater(() =>
            {
                Interlocked.Decrement(ref inFlight);
                if (asset != null) asset = Remember(typeof(T), name, asset);
                request.Finish(asset, failure);
                if (failure is InvalidDataException or IOException or ArgumentException)
                {
                    Log.Warning($"resource '{name}' could not be loaded: {failure.Message}");
                }
                else if (failure != null)
                {
                    throw new InvalidOperationException($"loading the resource '{name}' failed", failure);
                }
            });
        });
        return request;
    }

    private object Remember(Type type, string name, object asset)
    {
        lock (loaded)
        {
            if (loaded.TryGetValue((type, name), out var first)) return first;
            loaded[(type, name)] = asset;
            return asset;
        }
    }

    private object? LoadUncached(Type type, string name)
    {
        if (!kinds.TryGetValue(type, out var load)) throw new ArgumentException($"no loader knows assets of type {type.Name}");
        return load(context, name);
    }

    private TextAsset? LoadTextAsset(EngineContext owner, string name)
    {
        var text = LoadText(name);
        return text == null ? null : new TextAsset(name, text);
    }

    private Texture2D? LoadTexture(EngineContext owner, string name)
    {
        var (source, rest) = SourceOf(name);
        var bytes = source.LoadBytes(rest, ImageExtensions);
        return bytes == null ? null : ImageDecoder.Decode(bytes, name);
    }

    private Sprite? LoadSprite(EngineContext owner, string name)
    {
        var texture = LoadTexture(owner, name);
        return texture == null ? null : new Sprite(texture) { name = name };
    }
}
