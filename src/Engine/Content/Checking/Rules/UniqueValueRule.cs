/*
 * Remembers the first site to hold each value of a unique member and reports every later site that
 * repeats it, naming the first.
 */
namespace Undermaw.Engine;

/// <summary>No id is repeated among the classes that share the member holding it.</summary>
internal sealed class UniqueValueRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        var firstUsers = new Dictionary<(Type, string, object?), ContentSite>();
        foreach (var site in content.Sites)
        {
            foreach (var member in BoundMember.Of(site.Value.GetType()).Where(member => MustBeUnique(member, site)))
            {
                var value = member.Get(site.Value);
                var type = site.Value.GetType();
                // Classes that inherit an id from one base share its declaring type, and so one
                // numbering. A class marked OwnIds counts under itself; the mark is not looked for
                // on its ancestors.
                var key = (
                    type.IsDefined(typeof(OwnIdsAttribute), false) ? type : member.DeclaringType,
                    member.Name,
                    value
                );
                if (!firstUsers.TryAdd(key, site))
                    site.Fault(
                        member.Name,
                        $"the {member.Name} {value} is repeated: {firstUsers[key].ResourcePath} has it too"
                    );
            }
        }
    }

    /// <summary>
    /// Only members written in the content count, so objects that leave one at its default do not
    /// clash.
    /// </summary>
    private static bool MustBeUnique(BoundMember member, ContentSite site) =>
        (
            member.Attribute<UniqueAttribute>() is not null
            || (site.Value is Asset && BoundMember.Matches("id", member.Name))
        ) && member.NodeIn(site.Node) is not null;
}
