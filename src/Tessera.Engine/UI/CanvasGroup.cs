using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

/// <summary>Fades, switches off interaction, or makes a whole UI subtree transparent to the pointer.</summary>
[RequireRectTransform]
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>The groups above this one stop counting.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the live groups on the node and above it.</summary>
    public static float AlphaAt(Transform transform)
    {
        var alpha = 1f;
        foreach (var group in GroupsAt(transform)) alpha *= group.alpha;
        return alpha;
    }

    public static bool InteractableAt(Transform transform) => GroupsAt(transform).All(g => g.interactable);

    public static bool BlocksRaycastsAt(Transform transform) => GroupsAt(transform).All(g => g.blocksRaycasts);

    private static IEnumerable<CanvasGroup> GroupsAt(Transform transform)
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var group = t.node.GetComponent<CanvasGroup>();
            if (group == null || !group.enabled) continue;
            yield return group;
            if (group.ignoreParentGroups) yield break;
        }
    }
}
