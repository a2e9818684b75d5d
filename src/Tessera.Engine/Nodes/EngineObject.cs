namespace Tessera.Engine.Nodes;

/// <summary>
/// Base of nodes and components. A destroyed object stays a valid reference but compares equal to
/// null, so game code can test <c>x == null</c> or <see cref="IsAlive"/> after a destroy.
/// </summary>
public abstract class EngineObject
{
    private static int lastInstanceId;
    private int instanceId = Interlocked.Increment(ref lastInstanceId);

    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => instanceId;

    /// <summary>A copy made field by field takes an identifier of its own.</summary>
    internal void TakeNewInstanceId() => instanceId = Interlocked.Increment(ref lastInstanceId);

    public static bool IsAlive(EngineObject? value) => value is not null && !value.IsDestroyed;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        if (ReferenceEquals(left, right)) return true;
        if (left is null) return right!.IsDestroyed;
        if (right is null) return left.IsDestroyed;
        return false;
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public static implicit operator bool(EngineObject? value) => IsAlive(value);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => instanceId;
}
