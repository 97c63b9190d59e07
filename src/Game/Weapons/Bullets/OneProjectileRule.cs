namespace Undermaw;

/// <summary>
/// Refuses an object that carries two projectiles. Both would move it, and whoever loads the template as a projectile
/// gets the first, so an heir of a plain bullet that adds its own kind beside the inherited one loads as the plain
/// bullet. The heir changes the inherited one's class instead: <c>Bullet: {class: ...}</c>.
/// </summary>
public sealed class OneProjectileRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        var seen = new HashSet<SceneObject>();
        foreach (var (projectile, site) in content.All<Projectile>())
        {
            if (seen.Add(projectile.SceneObject))
                continue;
            var first = projectile.SceneObject.Components.OfType<Projectile>().First();
            site.Fault(
                $"{projectile.GetType().Name} stands beside {first.GetType().Name}, and the object loads as the first: "
                    + $"give the inherited one the class instead ({first.GetType().Name}: {{class: {projectile.GetType().Name}}})"
            );
        }
    }
}
