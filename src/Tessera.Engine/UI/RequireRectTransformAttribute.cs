namespace Tessera.Engine.UI;

/// <summary>Components with this mark turn the node they are added to into a UI node (a rect transform).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequireRectTransformAttribute : Attribute
{
}
