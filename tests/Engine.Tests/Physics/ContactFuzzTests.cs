/*
 * Compares the contacts that colliders report with those found by plain geometry, over hundreds of
 * random steps. In each step Change alters a few things, Touching works out the expected pairs,
 * the engine steps and calls the listeners, and Compare sets the two against each other. Spawn
 * ties a box or a merged whole to an id and a Listener, and contacts are compared as pairs of such
 * ids. The geometry holds only while positions stay on eighths, rotations on quarter turns and
 * scales at 1 or -1, so a new kind of change must keep to that.
 */
namespace Undermaw.Engine.Tests;

/// <summary>
/// Boxes on several layers, small ones in the squares and large ones in the trees, some merged into wholes, some carried
/// by moving and mirrored parents or by bodies, are moved, teleported, grown, turned, switched, re-layered, re-parented,
/// spawned and destroyed at random. After every step, what each has heard of entering and leaving must be exactly what
/// plain geometry says it touches.
/// </summary>
public sealed class ContactFuzzTests : PhysicsTest
{
    private const int Steps = 600;
    private const float Area = 5;

    // Every place and half size lies on an eighth, and each half size carries a little more besides: two boxes then
    // overlap by 0.06 or stand 0.065 apart, never so close that rounding could decide.
    private const float Eighth = 0.125f;
    private const float Extra = 0.03f;

    private readonly List<Thing> things = [];
    /// <summary>
    /// Entries stay after their thing is destroyed, so that an exit from a collider that is gone
    /// can still be given its id.
    /// </summary>
    private readonly Dictionary<Collider, Thing> byCollider = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shared by Compare and the listeners, so a fault noted during a step also fails that step.
    /// </summary>
    private readonly List<string> faults = [];
    /// <summary>
    /// Describe and Change index this by an object's layer number, so the order must match the
    /// engine's numbering.
    /// </summary>
    private readonly string[] layers = ["Default", "Shot", "Platform"];
    private Random random = null!;
    private SceneObject template = null!;
    /// <summary>
    /// The last id given out. Ids start at 1 and are not used again.
    /// </summary>
    private int named;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(16)]
    [InlineData(19)]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(26)]
    public void WhatEachBoxHearsIsWhatItTouches(int seed)
    {
        // The random choices all come from this generator, so a seed replays its run. One more
        // call to it, or a changed order of calls, gives every seed a different run.
        random = new Random(seed);
        template = SceneObject.CreateTemplate("Template");
        template.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2 * (3 * Eighth + Extra)) });
        template.Add<Listener>();
        for (var count = 0; count < 36; count++)
            Spawn();

        var log = new List<string>();
        for (var step = 0; step < Steps; step++)
        {
            log.Clear();
            for (var change = random.Next(1, 6); change > 0; change--)
                log.Add(Change());
            // Worked out after the changes and before the step, because the step is what brings
            // the listeners up to date with them.
            var expected = Touching();
            Step();
            // Destroyed things stay listed until the step is over and must go before Compare,
            // which takes everything still listed to be alive.
            Forget(thing => thing.Object.IsDestroyed);
            Compare(expected, step, log);
            Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
        }
    }

    /// <summary>Each pair of ids that plain geometry says touch, and that make a contact.</summary>
    private HashSet<(int, int)> Touching()
    {
        var present = things.Where(IsPresent).ToList();
        var boxes = present.Select(WorldBoxes).ToList();
        var touching = new HashSet<(int, int)>();
        for (var i = 0; i < present.Count; i++)
        {
            for (var j = i + 1; j < present.Count; j++)
            {
                var (a, b) = (present[i], present[j]);
                var (bodyA, bodyB) = (a.Object.GetInParent<RigidBody>(), b.Object.GetInParent<RigidBody>());
                // Colliders carried by the same body make no contact with each other. Two without
                // any body are not skipped.
                if (bodyA != null && ReferenceEquals(bodyA, bodyB))
                    continue;
                if (!Layers.MetBy(a.Object.Layer).Contains(b.Object.Layer))
                    continue;
                // One overlapping pair of boxes is enough for a whole. Both directions are added,
                // since both listeners must hear of it.
                if (boxes[i].Any(boxA => boxes[j].Any(boxB => Overlap(boxA, boxB))))
                {
                    touching.Add((a.Id, b.Id));
                    touching.Add((b.Id, a.Id));
                }
            }
        }
        return touching;
    }

    /// <summary>
    /// On each axis the distance between centres must be less than the two half sizes together.
    /// With halves of 0.155, centres 0.25 apart overlap by 0.06, while at 0.375 they stand 0.065
    /// apart.
    /// </summary>
    private static bool Overlap((Vector2 Center, Vector2 Half) a, (Vector2 Center, Vector2 Half) b) =>
        Math.Abs(a.Center.X - b.Center.X) - (a.Half.X + b.Half.X) < 0
        && Math.Abs(a.Center.Y - b.Center.Y) - (a.Half.Y + b.Half.Y) < 0;

    private void Compare(HashSet<(int, int)> expected, int step, List<string> log)
    {
        var heard = things.SelectMany(thing => thing.Listener.Touching.Select(other => (thing.Id, other))).ToHashSet();
        var alive = things.Select(thing => thing.Id).ToHashSet();
        // The listener of a forgotten thing is no longer read, so pairs in which it would do the
        // hearing are dropped.
        expected.RemoveWhere(pair => !alive.Contains(pair.Item1));
        // Sorted and cut to six, which keeps the message short and the same on every run.
        foreach (var missed in expected.Except(heard).Order().Take(6))
            faults.Add($"step {step}: {Describe(missed.Item1)} does not hear that it touches {Describe(missed.Item2)}");
        foreach (var extra in heard.Except(expected).Order().Take(6))
            faults.Add($"step {step}: {Describe(extra.Item1)} believes that it touches {Describe(extra.Item2)}");
        if (faults.Count > 0)
            faults.Add("after: " + string.Join("; ", log));
    }

    private string Describe(int id)
    {
        var thing = things.Find(thing => thing.Id == id);
        if (thing is null)
            return $"#{id} (gone)";
        var boxes = string.Join(" ", WorldBoxes(thing).Select(box => $"{box.Center} ±{box.Half}"));
        return $"#{id} {boxes} on {layers[thing.Object.Layer]}{(IsPresent(thing) ? "" : ", absent")}"
            + $"{(thing.Collider.IsTrigger ? ", trigger" : "")}, under {thing.Object.Parent?.Name ?? "nothing"}";
    }

    /// <summary>
    /// A body above the thing that is not simulated takes it out of play; having no body at all
    /// does not.
    /// </summary>
    private static bool IsPresent(Thing thing) =>
        !thing.Object.IsDestroyed
        && thing.Collider.IsEnabled
        && thing.Object.IsActive
        && thing.Object.GetInParent<RigidBody>() is not { IsSimulated: false };

    /// <summary>A merged whole is made of those of its boxes that are switched on.</summary>
    private static IEnumerable<(Vector2 Center, Vector2 Half)> WorldBoxes(Thing thing) =>
        thing.Boxes.Where(box => box.IsEnabled && box.SceneObject.IsActive).Select(WorldBox).ToList();

    /// <summary>The box in the world, worked out from the local poses alone, without asking the objects.</summary>
    private static (Vector2 Center, Vector2 Half) WorldBox(BoxCollider box)
    {
        // Climbs from the box to the root, applying scale, then rotation, then position of each
        // holder. Another order would put boxes under turned or mirrored parents in the wrong
        // place.
        var (center, half) = (box.Offset, box.Size / 2);
        for (var holder = box.SceneObject; holder is not null; holder = holder.Parent)
        {
            // The half size is not scaled, because scales are 1 or -1 and mirroring leaves a size
            // as it is.
            center *= holder.LocalScale;
            var quarters = Maths.RoundToInt(holder.LocalRotation / 90) % 4;
            // A quarter turn takes the centre (1, 2) to (-2, 1) and swaps the half width with the
            // half height.
            for (var turn = 0; turn < quarters; turn++)
                (center, half) = (new Vector2(-center.Y, center.X), new Vector2(half.Y, half.X));
            center += holder.LocalPosition;
        }
        return (center, half);
    }

    private string Change()
    {
        var roll = random.Next(100);
        // Below 20 things every change is a spawn, so destruction cannot empty the scene.
        if (roll < 8 || things.Count < 20)
            return $"spawned #{Spawn().Id}";
        var thing = things[random.Next(things.Count)];
        var what = $"#{thing.Id}";
        var (holder, collider) = (thing.Object, thing.Collider);
        // For a merged whole this is one of its parts; for a plain box it is the collider itself.
        var box = thing.Boxes[random.Next(thing.Boxes.Count)];
        // The arms are tried in order, so a roll whose condition fails falls to a later one. A 61
        // on a box that is not merged switches something on or off, an 83 without a body
        // re-parents, and an 88 with a body in the holder destroys.
        switch (roll)
        {
            case < 30:
                holder.LocalPosition += new Vector2(Steps8(-3, 3), Steps8(-3, 3));
                return $"{what} stepped";
            case < 38:
                holder.LocalPosition = Anywhere();
                return $"{what} leapt";
            case < 44:
                // Flips one axis and keeps the scale at 1 or -1, as WorldBox needs.
                holder.LocalScale *= random.Next(2) == 0 ? new Vector2(-1, 1) : new Vector2(1, -1);
                return $"{what} mirrored";
            case < 48:
                holder.LocalRotation += 90;
                return $"{what} turned";
            case < 56:
                box.Size = HalfSize(large: random.Next(3) == 0) * 2;
                return $"{what} resized to {box.Size}";
            case < 60:
                box.Offset = new Vector2(Steps8(-4, 4), Steps8(-4, 4));
                return $"{what} offset";
            case < 63 when box.IsMerged:
                box.SceneObject.LocalPosition += new Vector2(Steps8(-3, 3), Steps8(-3, 3));
                return $"{what} moved a part";
            case < 66:
                var switched = random.Next(2) == 0 ? box : collider;
                switched.IsEnabled = !switched.IsEnabled;
                return $"{what} {(switched == box ? "part" : "collider")} {(switched.IsEnabled ? "on" : "off")}";
            case < 72:
                holder.SetActive(!holder.IsActiveSelf);
                return $"{what} {(holder.IsActiveSelf ? "activated" : "deactivated")}";
            case < 77:
                holder.Layer = Layers.Named(layers[random.Next(layers.Length)]);
                return $"{what} to layer {layers[holder.Layer]}";
            case < 81:
                collider.IsTrigger = !collider.IsTrigger;
                return $"{what} trigger {collider.IsTrigger}";
            case < 85 when holder.Get<RigidBody>() is { } body:
                body.IsSimulated = !body.IsSimulated;
                return $"{what} simulated {body.IsSimulated}";
            case < 90 when holder.GetInChildren<RigidBody>(includeInactive: true) is null:
                var parent = random.Next(3) == 0 ? null : things[random.Next(things.Count)].Object;
                // A parent inside the holder would close a loop. A parent carried by a body is
                // refused here too; things come under bodies through Spawn instead.
                if (parent is not null && (parent.IsWithin(holder) || parent.GetInParent<RigidBody>() is not null))
                    parent = null;
                holder.SetParent(parent, keepWorldPose: random.Next(2) == 0);
                // Keeping the world pose can leave rounding in the local one, so it is put back on
                // the grid before anything is compared.
                Snap(holder);
                return $"{what} under {parent?.Name ?? "nothing"}";
            case < 93:
                // The thing stays in the list until the step is over, so a later change of the
                // same step may still pick it.
                holder.Destroy();
                return $"{what} destroyed";
            default:
                return "nothing";
        }
    }

    private Thing Spawn()
    {
        var parent = things.Count > 0 && random.Next(3) == 0 ? things[random.Next(things.Count)].Object : null;
        SceneObject holder;
        // A quarter of the spawns copy the template, a quarter of the rest are merged wholes, and
        // the others are plain boxes.
        if (random.Next(4) == 0)
            holder = Scene.Spawn(template, Anywhere(), parent: parent);
        else if (random.Next(4) == 0)
        {
            holder = new SceneObject("Whole", parent) { LocalPosition = Anywhere() };
            holder.Add(new CompositeCollider { IsTrigger = random.Next(3) > 0 });
            for (var part = 0; part < 2; part++)
            {
                // Up to 1.5 units from the holder on each axis, so the two parts may overlap or
                // lie apart.
                var place = new Vector2(Steps8(-12, 12), Steps8(-12, 12));
                var size = HalfSize(large: false) * 2;
                new SceneObject("Part", holder) { LocalPosition = place }.Add(
                    new BoxCollider { Size = size, IsMerged = true }
                );
            }
            holder.Add<Listener>();
        }
        else
        {
            holder = new SceneObject("Box", parent) { LocalPosition = Anywhere() };
            // Bodies go on boxes without a parent and are kinematic or static, so no contact
            // pushes them away from where the geometry expects them.
            if (parent is null && random.Next(4) == 0)
                holder.Add(new RigidBody { kind = random.Next(2) == 0 ? BodyKind.Kinematic : BodyKind.Static });
            holder.Add(
                new BoxCollider { Size = HalfSize(large: random.Next(4) == 0) * 2, IsTrigger = random.Next(3) > 0 }
            );
            holder.Add<Listener>();
        }
        holder.Name = $"#{++named}";
        holder.Layer = Layers.Named(layers[random.Next(layers.Length)]);
        var whole = holder.Get<CompositeCollider>();
        // Events name the composite for a whole, while its geometry comes from the parts. The
        // children are read right at the spawn, before other things can be parented to the holder.
        var thing = new Thing(
            named,
            holder,
            whole != null ? whole : holder.Require<BoxCollider>(),
            whole != null
                ? [.. holder.Children.Select(part => part.Require<BoxCollider>())]
                : [holder.Require<BoxCollider>()],
            holder.Require<Listener>()
        );
        // Set before the next step, since the listener calls it on the first contact. A collider
        // that is not known becomes -1 and shows up as a fault.
        thing.Listener.Identify = other => byCollider.TryGetValue(other, out var known) ? known.Id : -1;
        thing.Listener.Faults = faults;
        things.Add(thing);
        byCollider[thing.Collider] = thing;
        return thing;
    }

    private void Forget(Func<Thing, bool> gone) => things.RemoveAll(thing => gone(thing));

    /// <summary>Keeps a re-parented box on the eighths, whose pose was carried through the new parent's.</summary>
    private static void Snap(SceneObject holder)
    {
        // For example 0.3 is 2.4 eighths, which rounds to 2 and gives 0.25.
        holder.LocalPosition = new Vector2(
            MathF.Round(holder.LocalPosition.X / Eighth) * Eighth,
            MathF.Round(holder.LocalPosition.Y / Eighth) * Eighth
        );
        holder.LocalRotation = MathF.Round(holder.LocalRotation / 90) * 90;
        holder.LocalScale = new Vector2(MathF.Sign(holder.LocalScale.X), MathF.Sign(holder.LocalScale.Y));
    }

    private Vector2 Anywhere() => new(Steps8(-Area / Eighth, Area / Eighth), Steps8(-Area / Eighth, Area / Eighth));

    /// <summary>
    /// Both ends can be drawn, as Next leaves out its upper bound and one is added: -3 to 3 gives
    /// -0.375 to 0.375. The bounds are cut to whole eighths.
    /// </summary>
    private float Steps8(float from, float to) => random.Next((int)from, (int)to + 1) * Eighth;

    /// <summary>Small boxes fit a square of the grid; large ones are filed in a tree.</summary>
    private Vector2 HalfSize(bool large)
    {
        // Half sizes run from 0.155 to 0.905 for small boxes and from 1.03 to 3.03 for large ones,
        // drawn separately for width and height.
        var (from, to) = large ? (8, 24) : (1, 7);
        return new Vector2(random.Next(from, to + 1) * Eighth + Extra, random.Next(from, to + 1) * Eighth + Extra);
    }

    private sealed record Thing(
        int Id,
        SceneObject Object,
        Collider Collider,
        List<BoxCollider> Boxes,
        Listener Listener
    );

    /// <summary>Keeps what its object has heard it touches, and notes an enter or an exit out of turn.</summary>
    private sealed class Listener : Component
    {
        [Transient]
        public Func<Collider, int> Identify = null!;

        [Transient]
        public List<string> Faults = null!;

        public HashSet<int> Touching { get; } = [];

        /// <summary>
        /// Triggers and collisions share one set, so Touching need not ask which kind a pair is.
        /// When a touching collider changes kind, a new enter must come after the old exit, or it
        /// is noted as a fault.
        /// </summary>
        protected override void TriggerEntered(Collider other) => Enter(other);

        protected override void TriggerExited(Collider other) => Exit(other);

        protected override void CollisionEntered(Collision collision) => Enter(collision.Other);

        protected override void CollisionExited(Collision collision) => Exit(collision.Other);

        private void Enter(Collider other)
        {
            // Add returns false for an id already held, which means two enters without an exit
            // between them; Remove in Exit tells of the opposite case in the same way.
            if (!Touching.Add(Identify(other)))
                Faults.Add($"{SceneObject.Name} entered {Identify(other)} twice");
        }

        private void Exit(Collider other)
        {
            if (!Touching.Remove(Identify(other)))
                Faults.Add($"{SceneObject.Name} left {Identify(other)} without entering it");
        }
    }
}
