/*
 * Keeps the node hierarchy and turns local placement into world placement. Each transform stores
 * its parent link and its own ordered child list, and the two must change together. World matrices
 * are built by multiplying up the parent chain and cached against one static counter, so code that
 * writes a placement field or parent link directly must call PlacementChanged afterwards.
 * SetParent also moves nodes in and out of the scene's root list and starts or stops their
 * lifecycle, while the internal attach and take-over methods only relink.
 */
using System.Collections;
using System.Numerics;

namespace Tessera.Engine.Nodes;

/// <summary>
/// Placement of a node: local position, z rotation in degrees and scale under its parent, and the
/// ordered list of children. Matrices follow System.Numerics (row vectors: local * parent).
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// A RectTransform uses only Z from here and derives X and Y from its anchors, so read
    /// localPosition to get the real position.
    /// </summary>
    private protected Vector3 localPositionValue;
    private Vector3 localScaleValue = Vector3.One;
    private float localEulerZValue;
    private Transform? parentTransform;
    private readonly List<Transform> children = [];
    /// <summary>
    /// One counter for all transforms, because a change can move nodes whose own fields did not
    /// change, such as the descendants of a moved node or the anchored children of a resized
    /// rectangle.
    /// </summary>
    private static int placementEpoch;
    private Matrix4x4 cachedWorld;
    /// <summary>
    /// Starts at a value the counter does not begin with, so the first read computes the matrix.
    /// </summary>
    private int cachedEpoch = -1;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    internal IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// A copy, so a caller can loop over it while children are added or removed.
    /// </summary>
    internal Transform[] ChildrenSnapshot() => children.ToArray();

    public virtual Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            if (localPositionValue == value) return;
            localPositionValue = value;
            PlacementChanged();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            if (localScaleValue == value) return;
            localScaleValue = value;
            PlacementChanged();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localEulerZ
    {
        get => localEulerZValue;
        set
        {
            if (localEulerZValue == value) return;
            localEulerZValue = value;
            PlacementChanged();
        }
    }

    /// <summary>The same angle as <see cref="localEulerZ"/>, under the name tweens use.</summary>
    public float localRotationZ
    {
        get => localEulerZValue;
        set
        {
            if (localEulerZValue == value) return;
            localEulerZValue = value;
            PlacementChanged();
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float eulerZ
    {
        // Angles are simply added up the chain and not wrapped: under a parent at 30 degrees,
        // setting 90 stores a local angle of 60.
        get => localEulerZValue + (parentTransform?.eulerZ ?? 0f);
        set => localEulerZ = value - (parentTransform?.eulerZ ?? 0f);
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPosition : parentTransform.TransformPoint(localPosition);
        // The world point is taken into the parent's space first; the virtual localPosition setter
        // then lets a RectTransform turn it into an anchored position.
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation, so under a turned parent
    /// with uneven scale it is only an approximation.
    /// </summary>
    public Vector3 lossyScale
    {
        get => parentTransform == null ? localScaleValue : parentTransform.lossyScale * localScaleValue;
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// The translation reads the virtual localPosition, which brings in a RectTransform's anchors.
    /// </summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScaleValue)
        * Matrix4x4.CreateRotationZ(localEulerZValue * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world; kept until any transform changes, so a draw pass computes each node's matrix once.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (cachedEpoch == placementEpoch) return cachedWorld;
            var world = parentTransform == null ? localMatrix : localMatrix * parentTransform.localToWorldMatrix;
            cachedWorld = world;
            cachedEpoch = placementEpoch;
            return world;
        }
    }

    /// <summary>World to local; all NaN when the node is scaled to nothing, so no point maps into it.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public void Translate(Vector3 offset) => position += offset;

    /// <summary>
    /// Moves this node under <paramref name="newParent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true) => SetParent(newParent, worldPositionStays, activate: true);

    /// <summary>
    /// Checks come before any change, so a refused move leaves the tree as it was. With activate
    /// false no lifecycle call is made here, even if the node's effective activity changes.
    /// </summary>
    internal void SetParent(Transform? newParent, bool worldPositionStays, bool activate)
    {
        if (newParent is not null && newParent.IsDestroyed) throw new InvalidOperationException($"{name} cannot move under a destroyed node");
        // A null parent is a no-op only for a node that is already a scene root; a detached node
        // goes on and is added to a scene.
        if (ReferenceEquals(newParent, parentTransform) && (newParent is not null || node.rootScene != null)) return;
        for (var t = newParent; t != null; t = t.parentTransform)
        {
            if (t == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");
        }
        // World values and the scene must be read while the old parent link still stands, since
        // they are worked out through it.
        var wasActive = node.activeInHierarchy;
        var worldPosition = position;
        var worldRotation = eulerZ;
        var worldScale = lossyScale;
        var scene = parentTransform == null ? node.rootScene : node.scene;
        if (parentTransform != null) parentTransform.children.Remove(this);
        else node.rootScene?.RemoveRoot(node);
        parentTransform = newParent;
        PlacementChanged();
        if (newParent != null) newParent.children.Add(this);
        else (scene ?? node.Context.Scenes.TargetScene).AddRoot(node);
        if (worldPositionStays)
        {
            position = worldPosition;
            eulerZ = worldRotation;
            // Local scale is the world scale divided by the new parent's: a world scale of 2 under
            // a parent at 4 becomes 0.5.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        if (!activate) return;
        // Only a change of effective activity counts, for example an active node moved from an
        // active parent to an inactive one.
        var isActive = node.activeInHierarchy;
        if (isActive && !wasActive) Lifecycle.ActivateTree(node);
        else if (!isActive && wasActive) Lifecycle.DeactivateTree(node);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                // The first child with the name is taken for good: if it lacks the next part, the
                // result is null even when a later sibling of the same name has it.
                if (child.node.name == part) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.parentTransform)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => parentTransform != null ? parentTransform.children.IndexOf(this) : node.rootScene?.RootIndexOf(node) ?? 0;

    /// <summary>Moves this node among its siblings; later siblings draw on top and are hit first.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            node.rootScene?.MoveRoot(node, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        // The index is clamped after removal, so it is the final position: moving A to 1 in A, B,
        // C gives B, A, C, and int.MaxValue means last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public IEnumerator<Transform> GetEnumerator()
    {
        // Indexing instead of a list enumerator lets the loop go on when the children change,
        // though removing the current child makes it skip the next.
        for (var i = 0; i < children.Count; i++) yield return children[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The parent link itself is kept, so the node can still look up its chain after leaving the
    /// list.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (parentTransform != null) parentTransform.children.Remove(this);
        else node.rootScene?.RemoveRoot(node);
    }

    /// <summary>
    /// Links without the checks, scene handling or activation of SetParent; the local placement
    /// stays as copied.
    /// </summary>
    internal void AttachCopiedChild(Transform newParent)
    {
        parentTransform = newParent;
        PlacementChanged();
        newParent.children.Add(this);
    }

    /// <summary>Takes the place of another transform on the same node (a node becoming a UI node).</summary>
    internal void TakeOver(Transform previous)
    {
        owner = previous.owner;
        awoken = true;
        localScaleValue = previous.localScaleValue;
        localEulerZValue = previous.localEulerZValue;
        parentTransform = previous.parentTransform;
        // Written into the old slot so that the sibling order is kept.
        if (parentTransform != null) parentTransform.children[parentTransform.children.IndexOf(previous)] = this;
        // Must follow the parent link, because a RectTransform's setter measures from an anchor
        // point in the parent.
        localPosition = previous.localPositionValue;
        foreach (var child in previous.children)
        {
            child.parentTransform = this;
            children.Add(child);
        }
        previous.children.Clear();
        previous.IsDestroyed = true;
        PlacementChanged();
    }

    internal virtual void CopyPlacementFrom(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localScaleValue = source.localScaleValue;
        localEulerZValue = source.localEulerZValue;
        PlacementChanged();
    }

    /// <summary>Any change of placement anywhere drops every cached world matrix.</summary>
    private protected static void PlacementChanged() => placementEpoch++;

    /// <summary>
    /// A zero divisor returns the value unchanged, so a parent scaled to nothing does not produce
    /// an infinite or NaN local scale.
    /// </summary>
    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
