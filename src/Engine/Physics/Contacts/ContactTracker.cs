/*
 * Carries touches over from one physics step to the next and has their beginnings and ends
 * announced. BeginStep must run first, since it rebuilds the lookup from key to list position that
 * Touch relies on. Touches then come in through Touch and through FindOverlaps, which tests only
 * the pieces that the index lists as changed. Deliver comes last: removing ended pairs shifts the
 * list, so the lookup is out of date until the next BeginStep.
 */
using System.Runtime.InteropServices;

namespace Undermaw.Engine;

/// <summary>Keeps the list of touching colliders from step to step. Only what has changed is tested again.</summary>
internal sealed class ContactTracker(ColliderIndex index)
{
    private readonly List<ContactPair> pairs = [];
    private readonly Dictionary<ContactKey, int> places = [];

    /// <summary>
    /// Fetched anew for each use, because adding a pair may move the list to a new array and leave
    /// an older span behind.
    /// </summary>
    private Span<ContactPair> Pairs => CollectionsMarshal.AsSpan(pairs);

    public static bool CanMeet(Collider a, Collider b) => CanMeet(a, b, Layers.Current);

    public void BeginStep()
    {
        places.Clear();
        for (var place = 0; place < pairs.Count; place++)
        {
            ref var pair = ref Pairs[place];
            places.Add(pair.Key, place);
            // A solved pair has to be reported again to survive the step, while an unsolved one
            // stands until a change disproves it. A pair with a collider that was switched off
            // ends here.
            pair.IsTouching = pair.IsIntact && !pair.IsSolved;
        }
    }

    /// <param name="normal">Points from <paramref name="b"/> to <paramref name="a"/>.</param>
    public void Touch(Collider a, Collider b, Vector2 point, Vector2 normal)
    {
        // Ordering by serial gives both call orders the same key. With serials 7 and 3 the two
        // swap and the normal flips, so it still points from the second to the first.
        if (a.Serial > b.Serial)
            (a, b, normal) = (b, a, -normal);
        ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, new ContactKey(a, b), out var isKnown);
        if (!isKnown)
        {
            place = pairs.Count;
            pairs.Add(new ContactPair(a, b));
        }
        ref var pair = ref Pairs[place];
        (pair.IsTouching, pair.Point, pair.Normal) = (true, point, normal);
    }

    public void FindOverlaps()
    {
        index.Refresh();
        var round = index.PairingRound;
        var layers = Layers.Current;
        foreach (ref var pair in Pairs)
        {
            // Cleared before the search, which marks the pair again if any of its pieces still
            // touch.
            if (!pair.IsSolved && pair.HasChangedIn(round))
                pair.IsTouching = false;
        }
        foreach (var change in index.Changed)
        {
            if (change.IsFiled)
                FindOverlaps(change, round, layers);
        }
        index.FinishPairing();
    }

    /// <summary>Exits go first, so that stepping from one zone into the next leaves the new one in force.</summary>
    public void Deliver()
    {
        foreach (ref var pair in Pairs)
        {
            if (!pair.IsTouching)
                pair.DeliverExit();
        }
        pairs.RemoveAll(static pair => !pair.IsTouching);
        foreach (ref var pair in Pairs)
            pair.DeliverTouch();
    }

    /// <summary>The piece itself is read only for what lies near it.</summary>
    private void FindOverlaps(in ChangedPiece change, int round, LayerTable layers)
    {
        foreach (var near in index.Near(change.Bounds, layers.MetBy(change.Layer)))
        {
            var (piece, other) = (change.Piece, near.Collider);
            // When both colliders changed, the pair would turn up twice, so only the lower
            // serial's search tests it: 3 finds 7, but 7 skips 3. Equal serials, two pieces of one
            // collider, are skipped too.
            var isFoundFromOtherSide = other.PairingRound == round && other.Serial <= piece.Collider.Serial;
            if (!isFoundFromOtherSide && piece.Touches(near) && CanMeet(piece.Collider, other, layers))
                Touch(piece, near);
        }
    }

    /// <summary>
    /// Two colliders without a body may meet, hence the null test before the bodies are compared.
    /// </summary>
    private static bool CanMeet(Collider a, Collider b, LayerTable layers) =>
        a.SceneObject != b.SceneObject
        && (a.Body == null || a.Body != b.Body)
        && layers.MetBy(a.SceneObject.Layer).Contains(b.SceneObject.Layer);

    private void Touch(ColliderPiece a, ColliderPiece b)
    {
        if (a.Collider.IsTrigger || b.Collider.IsTrigger)
        {
            Touch(a.Collider, b.Collider, default, default);
        }
        else if (!a.Collider.IsMovedBySolver && !b.Collider.IsMovedBySolver)
        {
            // The smaller shape's centre tells best where the two meet.
            if (a.Bounds.Size.LengthSquared() > b.Bounds.Size.LengthSquared())
                (a, b) = (b, a);
            var point = b.Convex.ClosestPoint(a.Bounds.Center);
            // If the smaller shape's centre lies inside the other, the closest point is that
            // centre and gives no direction, so the line between the two centres is used.
            var outwards = point == a.Bounds.Center ? point - b.Bounds.Center : a.Bounds.Center - point;
            Touch(a.Collider, b.Collider, point, outwards.Normalized());
        }
    }
}
