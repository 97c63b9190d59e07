using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Watches whatever could strike the hero, so that his death can be judged: what struck, whether it was on the screen
/// and drawn, and how long its attack had been winding up when it landed.
/// </summary>
/// <remarks>
/// A hit lands inside a step, so what it is measured by is what the step before it showed: a foe first seen in the
/// step that hurts was never seen at all.
/// </remarks>
internal sealed class Witness
{
    private Dictionary<Creature, Sighting> seen = [];
    private Dictionary<Creature, Sighting> next = [];
    private Dictionary<Bullet, Shot> shots = [];
    private Dictionary<Bullet, Shot> nextShots = [];
    private const int PartsKept = 200;
    private const float TouchingShot = 2;

    private static readonly Sighting Unseen = new(-1, -1, -1, -1);

    private readonly Dictionary<Animator, string?> firstClips = [];
    private readonly Dictionary<Creature, (SpriteRenderer[] Renderers, Animator[] Animators)> parts = [];
    private Creature? watched;
    private (int Step, KillingBlow Blow)? lastHit;
    private KillingBlow? deathBlow;
    private int step;

    /// <summary>Takes the step's look at the room. Call it once after every step.</summary>
    public void Look()
    {
        step++;
        Watch(Hero._creature);
        var view = Camera.Main.OrNull()?.View;
        foreach (var creature in Foes())
        {
            var before = seen.GetValueOrDefault(creature, Unseen);
            var inView = view is { } rect && rect.Contains(creature.CenterPosition);
            var windingUpSince = IsWindingUp(creature)
                ? (before.WindingUpSince < 0 ? step : before.WindingUpSince)
                : -1;
            next[creature] = new Sighting(
                inView ? (before.InViewSince < 0 ? step : before.InViewSince) : -1,
                IsDrawn(creature) ? (before.DrawnSince < 0 ? step : before.DrawnSince) : -1,
                windingUpSince,
                windingUpSince >= 0 ? windingUpSince : before.LastWindUpSince
            );
        }
        (seen, next) = (next, seen);
        next.Clear();
        if (parts.Count > PartsKept + seen.Count)
            Forget();

        foreach (var bullet in Bullet.bullets)
        {
            if (bullet == null)
                continue;
            nextShots[bullet] = shots.TryGetValue(bullet, out var shot) ? shot : ShotNow(bullet);
        }
        (shots, nextShots) = (nextShots, shots);
        nextShots.Clear();
    }

    /// <summary>
    /// The game manager's foes, and those of the fight under way that it does not list: a slime that only walks, and
    /// hurts by its body alone, is no foe to the game, yet it kills.
    /// </summary>
    private static IEnumerable<Creature> Foes()
    {
        var listed = GameManager.Instance.enemies;
        foreach (var creature in listed)
            if (creature != null)
                yield return creature;
        if (EnemyZone.current.OrNull() is not { } zone)
            yield break;
        foreach (var enemy in zone.spawnedEnemies)
            if (enemy != null && enemy.Get<Creature>() is { } creature && !listed.Contains(creature))
                yield return creature;
    }

    /// <summary>The blow that the hero last died of, named as the game blames it.</summary>
    public KillingBlow LastBlow(string killer) =>
        (deathBlow ?? new KillingBlow("", "no blow", null, null, null, null)) with
        {
            Killer = killer,
        };

    /// <summary>A death with no hit in its step came of a burn, a poison or the like.</summary>
    private void OnDie(Creature? hitter, string hitterName) =>
        deathBlow =
            lastHit is { } hit && hit.Step == step + 1
                ? hit.Blow
                : new KillingBlow("", "no blow: a condition", null, null, null, null);

    /// <summary>Judged by what the steps before it showed, since it lands inside a step.</summary>
    private void OnHit(Creature? striker, Creature.HitData hit)
    {
        striker = striker.OrNull();
        var sighting = striker is null ? null : seen.GetValueOrDefault(striker, Unseen);
        var bullet = hit.bulletObject.OrNull() ?? ShotThatTouches(striker);
        var shot = bullet is null ? null : shots.GetValueOrDefault(bullet, new Shot(step + 1, 0));
        var spell = bullet is null && sighting is { WindingUpSince: < 0 } ? SpellThatTouches(striker) : null;
        var how =
            striker?.Get<EnemyModule_Spike>() is { } && sighting is { WindingUpSince: < 0 }
                ? "touch"
                : hit.hitType.ToString().ToLowerInvariant();
        var clip = striker
            ?.SceneObject.GetAllInChildren<Animator>()
            .OrderBy(animator => EnemyAI_Basic.IsCalmClip(animator.State))
            .FirstOrDefault()
            is { } animator
            ? $" ({animator.State})"
            : "";
        var tentacle = bullet is null ? TentacleThatTouches(striker) : null;
        var what = (striker, bullet) switch
        {
            _ when tentacle is not null => $"{NameOf(striker)}'s tentacle's touch",
            (null, { } fired) => BulletName(fired),
            (_, { } fired) => $"{NameOf(striker)}'s {BulletName(fired)}",
            (null, _) => $"{how}{Trap()}",
            _ when spell is not null => $"{NameOf(striker)}'s {ObjectName(spell.SceneObject)}",
            _ => $"{NameOf(striker)}'s {how}{clip}",
        };
        lastHit = (
            step + 1,
            new KillingBlow(
                "",
                what,
                // The tentacle stands under the hero, in view wherever its owner is.
                tentacle is not null
                    ? null
                    : For(sighting?.InViewSince),
                tentacle is not null ? null : For(sighting?.DrawnSince),
                tentacle is not null ? tentacle.destroyTimer.timer
                    : shot is not null ? shot.WindUp
                    : spell is not null ? For(sighting?.LastWindUpSince)
                    : For(sighting?.WindingUpSince),
                shot is null ? null : SecondsSince(shot.Step)
            )
        );

        float? For(int? since) =>
            since switch
            {
                null => null,
                < 0 => 0,
                _ => SecondsSince(since.Value),
            };
    }

    /// <summary>
    /// A shot that strikes in its owner's name alone, as Bone Head's swords do, is the nearest of the owner's that
    /// touches the hero and can strike: Zedora's cut, still only traced on him, is not what her swing beside him dealt.
    /// </summary>
    private static Bullet? ShotThatTouches(Creature? striker) =>
        striker is null
            ? null
            : Bullet
                .bullets.Where(bullet =>
                    bullet != null
                    && bullet.IsActivated
                    && bullet.owner == striker
                    && Vector2.Distance(bullet.Position, Hero._creature.CenterPosition) < TouchingShot
                )
                .MinBy(bullet => Vector2.Distance(bullet.Position, Hero._creature.CenterPosition));

    /// <summary>
    /// A spell that the striker cast on the hero's spot and that strikes in its name once it has formed, as the Rime
    /// Caller's freeze does. Its warning runs from the caster's wind-up, through the mark it leaves, to the blow.
    /// Looked for only when such a blow lands, since it walks the scene.
    /// </summary>
    private static Projectile? SpellThatTouches(Creature? striker) =>
        striker is null
            ? null
            : Scene
                .FindAll<Projectile>()
                .Where(spell =>
                    spell is not Bullet
                    && spell.Owner == striker
                    && Vector2.Distance(spell.Position, Hero._creature.CenterPosition) < TouchingShot
                )
                .MinBy(spell => Vector2.Distance(spell.Position, Hero._creature.CenterPosition));

    /// <summary>
    /// A tentacle of the striker's that the hero stands in: it hurts in its owner's name, as a blade of hers would, but
    /// it is a thing on the floor, and what it gives warning by is its rise, which its age tells. A tentacle's hit, as a
    /// spike's, takes down the floor's shared flag as it lands, and a blow of the owner's own leaves it up.
    /// </summary>
    private static Deririr_Tentacle? TentacleThatTouches(Creature? striker)
    {
        if (striker is null || GameManager.Instance.spikeAttack)
            return null;
        var body = BodyOf(Hero);
        return Scene
            .FindAll<Deririr_Tentacle>()
            .FirstOrDefault(tentacle => tentacle.parent == striker && BodyOf(tentacle).Overlaps(body));
    }

    /// <summary>Where the trap that struck stands: the nearest to the hero. It is seen whole as long as it is now.</summary>
    private static string Trap()
    {
        var trap = Scene.FindAll<Spike>().MinBy(spike => Vector2.DistanceSquared(spike.Position, Hero.Position));
        if (trap is null)
            return "";
        var inView = Camera.Main.OrNull()?.View.Contains(trap.Position) ?? false;
        var drawn = trap.SceneObject.GetAllInChildren<SpriteRenderer>().Any(IsShown);
        return $" of {trap.SceneObject.Name} ({(inView ? "on the screen" : "off the screen")}, {(drawn ? "drawn" : "undrawn")})";
    }

    /// <summary>Up to the step being played.</summary>
    private float SecondsSince(int since) => (float)(step + 1 - since) / Clock.StepsPerSecond;

    private Shot ShotNow(Bullet bullet)
    {
        var sighting = bullet.Owner is { } owner ? seen.GetValueOrDefault(owner) : null;
        return new Shot(
            step,
            sighting is { WindingUpSince: >= 0 } ? (float)(step - sighting.WindingUpSince) / Clock.StepsPerSecond : 0
        );
    }

    /// <summary>Follows the hero's creature, which a new run replaces.</summary>
    private void Watch(Creature hero)
    {
        if (watched == hero)
            return;
        if (watched != null)
        {
            watched.beHitDelegate -= OnHit;
            watched.dieDelegate -= OnDie;
        }
        watched = hero;
        hero.beHitDelegate += OnHit;
        hero.dieDelegate += OnDie;
    }

    private bool IsDrawn(Creature creature) =>
        creature.SceneObject.IsActive && PartsOf(creature).Renderers.Any(IsShown);

    /// <summary>Lets go of the foes that are gone, and of what they held.</summary>
    private void Forget()
    {
        foreach (var gone in parts.Keys.Where(creature => !seen.ContainsKey(creature)).ToList())
        {
            foreach (var animator in parts[gone].Animators)
                firstClips.Remove(animator);
            parts.Remove(gone);
        }
    }

    /// <summary>Looked up once: searching every foe's children in every step would slow the bot by a fifth.</summary>
    private (SpriteRenderer[] Renderers, Animator[] Animators) PartsOf(Creature creature)
    {
        if (!parts.TryGetValue(creature, out var found))
            parts[creature] = found = (
                creature.SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true),
                creature.SceneObject.GetAllInChildren<Animator>(includeInactive: true)
            );
        return found;
    }

    private static bool IsShown(SpriteRenderer renderer) =>
        renderer.IsEnabled && renderer.SceneObject.IsActive && renderer.sprite != null && renderer.color.A > 0;

    /// <summary>
    /// Whether its body or anything it holds plays a clip other than resting or getting about. An animator that has
    /// played one clip all along, such as a boss's glow, tells nothing.
    /// </summary>
    private bool IsWindingUp(Creature creature)
    {
        var windingUp = false;
        foreach (var animator in PartsOf(creature).Animators)
        {
            if (!animator.IsEnabled || !animator.SceneObject.IsActive)
                continue;
            if (firstClips.TryAdd(animator, animator.State) || firstClips[animator] is null)
                windingUp |= firstClips[animator] is null && !EnemyAI_Basic.IsCalmClip(animator.State);
            else if (firstClips[animator] != animator.State)
            {
                firstClips[animator] = null;
                windingUp |= !EnemyAI_Basic.IsCalmClip(animator.State);
            }
        }
        return windingUp;
    }

    private static string NameOf(Creature? creature) => creature is null ? "" : I._(creature.aName);

    private static string BulletName(Bullet bullet) => ObjectName(bullet.SceneObject);

    private static string ObjectName(SceneObject thing) =>
        thing.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();

    /// <summary>
    /// The steps since which it has been in view, drawn and winding up, -1 for not; and the step in which its latest
    /// wind-up began, kept once the wind-up is over, -1 for none yet.
    /// </summary>
    private sealed record Sighting(int InViewSince, int DrawnSince, int WindingUpSince, int LastWindUpSince);

    /// <param name="Step">The step it was first seen in.</param>
    /// <param name="WindUp">How long its shooter had been winding up when it was first seen.</param>
    private sealed record Shot(int Step, float WindUp);
}
