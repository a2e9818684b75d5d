using Tessera.Engine.Nodes;

namespace Tessera.Game.Services.Effects;

/// <summary>Copies of one template made once and handed out again: an inactive copy is a free one.</summary>
public sealed class PulsePool : Behaviour
{
    public Node?[] ObjectPool = [];
    public Node? ObjectToPool;

    public void CreatePool(Node ObjectToPool, int numberOfObjects)
    {
        ArgumentNullException.ThrowIfNull(ObjectToPool);
        ArgumentOutOfRangeException.ThrowIfNegative(numberOfObjects);
        this.ObjectToPool = ObjectToPool;
        ObjectPool = new Node?[numberOfObjects];
        for (var i = 0; i < numberOfObjects; i++) ObjectPool[i] = NewCopy();
    }

    /// <summary>
    /// The first inactive copy, activated; none when every copy is in use. A slot whose copy was
    /// destroyed gets a fresh inactive one, which is handed out from the next call on.
    /// </summary>
    public Node? GetObject()
    {
        for (var i = 0; i < ObjectPool.Length; i++)
        {
            var pooled = ObjectPool[i];
            if (!IsAlive(pooled))
            {
                ObjectPool[i] = NewCopy();
                continue;
            }
            if (pooled!.activeSelf) continue;
            pooled.SetActive(true);
            return pooled;
        }
        return null;
    }

    private Node NewCopy()
    {
        var template = ObjectToPool ?? throw new InvalidOperationException("the pool has no template (CreatePool)");
        var copy = Node.Instantiate(template, transform);
        copy.SetActive(false);
        return copy;
    }
}
