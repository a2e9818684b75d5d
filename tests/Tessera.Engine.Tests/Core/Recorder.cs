using Tessera.Engine.Nodes;

namespace Tessera.Engine.Tests.Core;

/// <summary>A behaviour that writes every life-cycle call into a shared log.</summary>
public class Recorder : Behaviour
{
    /// <summary>Where new recorders write; set it before adding one, since Awake runs inside AddComponent.</summary>
    public static List<string> Sink = [];
    public static string NextLabel = "";

    public List<string> log = Sink;
    public string label = NextLabel;

    public static Recorder AddTo(Node node, List<string> log, string label = "")
    {
        Sink = log;
        NextLabel = label;
        return node.AddComponent<Recorder>();
    }

    protected override void Awake() => log.Add($"{label}Awake");
    protected override void OnEnable() => log.Add($"{label}OnEnable");
    protected override void Start() => log.Add($"{label}Start");
    protected override void Update() => log.Add($"{label}Update");
    protected override void LateUpdate() => log.Add($"{label}LateUpdate");
    protected override void OnDisable() => log.Add($"{label}OnDisable");
    protected override void OnDestroy() => log.Add($"{label}OnDestroy");
    public override void OnMouseDown() => log.Add($"{label}OnMouseDown");
    public override void OnMouseDrag() => log.Add($"{label}OnMouseDrag");
    public override void OnMouseUp() => log.Add($"{label}OnMouseUp");
}
