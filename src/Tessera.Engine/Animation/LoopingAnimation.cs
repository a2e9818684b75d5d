using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Animation;

/// <summary>
/// An animation that turns round and round from <see cref="Play"/> until <see cref="Stop"/>: every track
/// follows its keys over one turn of <see cref="period"/> seconds. It runs on unscaled time, so it keeps
/// turning while the game clock is slowed or stopped (a loading view). Stopping puts every value back
/// to where it was when play began.
/// </summary>
public sealed class LoopingAnimation : Behaviour
{
    private List<AnimationTrack> trackList = [];
    private float[] restValues = [];

    public float period { get; set; } = 1f;

    /// <summary>
    /// How many frames a second the turning needs drawn. A slow ambient motion (a light that breathes over
    /// seconds) moves the picture by less than a colour step from one frame to the next, so a few frames a
    /// second show it as every frame would; infinity, the default, draws every frame.
    /// </summary>
    public float framesPerSecond { get; set; } = float.PositiveInfinity;

    /// <summary>Plays whenever the node becomes active, from the start of a turn.</summary>
    public bool playOnEnable { get; set; }

    public IReadOnlyList<AnimationTrack> tracks => trackList;

    public bool isPlaying { get; private set; }

    /// <summary>Seconds played since <see cref="Play"/>.</summary>
    public float time { get; private set; }

    public void AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (isPlaying) throw new InvalidOperationException("tracks are added before play");
        trackList.Add(track);
    }

    /// <summary>Starts from the beginning of a turn, keeping the present values to go back to on <see cref="Stop"/>.</summary>
    public void Play()
    {
        if (!isPlaying) restValues = trackList.Select(t => t.Read()).ToArray();
        isPlaying = true;
        time = 0f;
        Sample(0f);
    }

    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        for (var i = 0; i < trackList.Count; i++) trackList[i].Write(restValues[i]);
    }

    /// <summary>Puts every track at the point of the turn that <paramref name="seconds"/> of play reach.</summary>
    public void Sample(float seconds)
    {
        var turn = period <= 0f ? 0f : seconds / period;
        foreach (var track in trackList) track.Write(track.ValueAt(turn));
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!isPlaying) return;
        time += Time.unscaledDeltaTime;
        Sample(time);
    }

    protected internal override float drawRate => isPlaying ? framesPerSecond : 0f;

    /// <summary>A copy drives its own tree: each track moves to the component at the same place under the copy.</summary>
    protected internal override void OnCloned(Component original)
    {
        var source = (LoopingAnimation)original;
        isPlaying = false;
        restValues = [];
        trackList = source.trackList.Select(t => t.On(Counterpart(source.transform, transform, t.target))).ToList();
    }

    private static Component Counterpart(Transform sourceRoot, Transform copyRoot, Component target)
    {
        var path = new Stack<int>();
        for (var t = target.transform; t != sourceRoot; t = t.parent ?? throw new InvalidOperationException($"{target} is outside the animation's tree, so a copy cannot drive it"))
            path.Push(t.GetSiblingIndex());
        var place = copyRoot;
        while (path.Count > 0) place = place.GetChild(path.Pop());
        var index = Array.IndexOf(target.node.GetComponents<Component>(), target);
        return place.node.GetComponents<Component>()[index];
    }
}
