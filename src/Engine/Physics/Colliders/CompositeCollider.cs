namespace Undermaw.Engine;

/// <summary>
/// Joins the <see cref="Collider.IsMerged"/> colliders on and below its object into one solid: one hit, one contact
/// and no inner faces, all under this object's layer and tag.
/// </summary>
public sealed class CompositeCollider : Collider
{
    internal override void Describe(ColliderShape into) => DescribeMembers(SceneObject, into);

    protected override void Created() => ReattachAll(SceneObject);

    private void DescribeMembers(SceneObject holder, ColliderShape into)
    {
        for (var index = 0; index < holder.Components.Count; index++)
        {
            if (holder.Components[index] is Collider member and not CompositeCollider && member.IsPartOf(this))
                member.Describe(into);
        }
        for (var index = 0; index < holder.Children.Count; index++)
            DescribeMembers(holder.Children[index], into);
    }
}
