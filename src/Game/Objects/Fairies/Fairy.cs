/*
 * Waits a moment after it appears, then lets a party member who touches it take it, if that member
 * is hurt or the partner has fallen. TriggerStayed decides who qualifies, and BeTaken heals,
 * revives and destroys the fairy. A counted fairy also moves its map state from unknown to present
 * to taken, one step at a time.
 */
namespace Undermaw;

/// <summary>Heals whoever of the party touches it while hurt. The green one also brings back a fallen partner.</summary>
public sealed class Fairy : Component
{
    private const float PickUpDelay = 0.6f;

    // As the map counts them.
    private const int Unknown = -1;
    private const int Present = 0;
    private const int Taken = 1;

    public enum Type
    {
        S,
        M,
        L,
        XL,
        XL_Green,
    }

    public Type type;

    /// <summary>What it came from, by which the map counts it; empty for one that is not counted.</summary>
    public string parentID = "";

    public AudioClip? createClip;
    public AudioClip? eatClip;
    public SceneObject? createFXPrefab;
    public SceneObject? eatFXPrefab;
    public Action<Fairy>? eatDelegate;

    /// <summary>
    /// False until the pick-up delay ends, and false again once taken, so that a touch reported
    /// again cannot take the fairy twice.
    /// </summary>
    private bool active;

    /// <summary>What the difficulty makes of every fairy's gift.</summary>
    public static float Potency =>
        1 + (GameManager.Exists ? GameManager.Instance.currentHardMode?.fairyHeal ?? 0 : 0) / 100f;

    /// <summary>
    /// With fairyHeal at 25, Potency is 1.25 and a small fairy heals 12.5.
    /// </summary>
    public static float GetHeal(Type type) =>
        Potency
        * type switch
        {
            Type.S => 10,
            Type.M => 20,
            Type.L => 40,
            Type.XL => 80,
            Type.XL_Green => 50,
            _ => 0,
        };

    /// <summary>Heals, and shows by how much.</summary>
    public static void Heal(Creature patient, Type type, Vector2 textPosition)
    {
        // The text drops the fraction that the heal keeps: 12.5 is shown as 12.
        WorldUIManager.Instance.HPText(textPosition, Units.HealthGained((int)GetHeal(type)));
        patient.Heal(GetHeal(type));
    }

    public void Activate() => active = true;

    public void PlayCreateClip() => SoundManager.PlayFX(createClip);

    protected override void Created() => After(PickUpDelay, Activate);

    protected override void Started()
    {
        ChangeMapState(Unknown, Present);
        // With the boss fairy perk and no dog in play, a green fairy hides itself and leaves a
        // perk group in its place.
        if (
            type == Type.XL_Green
            && GameManager.Exists
            && Party.Run.SoulPerk_BossFairy
            && GameManager.Instance.DogInPlay == null
        )
        {
            SceneObject.SetActive(false);
            Scene.Spawn(Resources.Load<SceneObject>("Fairies/PerkFairyGroup"), Position, 0, SceneObject.Parent);
            return;
        }
        Feedback.Effect(createFXPrefab, Position);
    }

    /// <summary>
    /// Tested for as long as the touch lasts, so a member who is hurt while standing here can still
    /// take it.
    /// </summary>
    protected override void TriggerStayed(Collider other)
    {
        if (!active || Party.MemberOf(other) is not { } taker)
            return;
        // The other half of the party: the dog when the hero touches, the hero when another member
        // does. It is null without a dog in play.
        var partner = taker.IsCurrentPlayer
            ? GameManager.Instance.DogInPlay.OrNull()?._creature
            : Party.Leader._creature;
        // A fallen partner is reason enough, whatever the taker's health; otherwise the taker must
        // be alive and hurt.
        if (partner != null && partner.IsDie || !taker.IsDie && Party.IsHurt(taker))
            BeTaken(taker, partner);
    }

    private static void Revive(Creature fallen, Vector2 position)
    {
        // The health comes from BeTaken, which heals both members right after this.
        fallen.Revive(0);
        if (fallen.IsCurrentPlayer)
        {
            Party.Leader.SetRoomPosition(position);
            Party.Leader.Activate(true);
        }
        else if (GameManager.Instance.DogInPlay.OrNull() is { } dog)
        {
            dog.SetRoomPosition(position);
            dog.Activate();
        }
        Feedback.Flash();
    }

    private void BeTaken(Creature taker, Creature? partner)
    {
        active = false;
        eatDelegate?.Invoke(this);
        ChangeMapState(Present, Taken);
        SoundManager.PlayFX(eatClip);
        Feedback.Effect(eatFXPrefab, Position);
        // A green fairy gives 50 to each of two, before Potency; with no partner, the taker gets
        // the 80 of an XL instead.
        if (type == Type.XL_Green && partner != null)
        {
            if (partner.IsDie)
                Revive(partner, taker.Position);
            Heal(taker, type, taker.Position);
            Heal(partner, type, partner.Position);
        }
        else
        {
            Heal(taker, type == Type.XL_Green ? Type.XL : type, Position);
        }
        SceneObject.Destroy();
    }

    /// <summary>
    /// Moves the state only if it is still the expected one, so Started cannot turn a taken fairy
    /// back to present. Without a parentID or a current node it does nothing.
    /// </summary>
    private void ChangeMapState(int from, int to)
    {
        if (parentID.Length > 0 && StageManager.CurrentNode is { } node && node.GetFairyState(parentID) == from)
            node.SetFairyState(parentID, to);
    }
}
